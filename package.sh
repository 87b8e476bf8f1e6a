#!/usr/bin/env bash
# Makes the release packages (Linux, Windows, macOS) into dist/ (or --out DIR); --help lists the options.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_UI_LANGUAGE=en
exec dotnet run -c Release --project tools/ZooPals.Packager -- "$@"
