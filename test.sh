#!/usr/bin/env bash
# Runs every test, the window tests under a virtual screen. On Debian or Ubuntu it first installs what
# the machine lacks (with sudo when not root); elsewhere it says what to install. Ends with one line:
# "N passed, N failed, N skipped" (the desktop tests, run in Debug and in Release, count twice).
set -uo pipefail
cd "$(dirname "$0")"

# The Linux package is linked by gcc (Native AOT); the package checks read the window's icon (xdotool,
# xprop), validate the desktop entry and the macOS plist.
packages=(xvfb xauth libgl1 libgl1-mesa-dri fontconfig fonts-dejavu-core gcc xdotool x11-utils desktop-file-utils libplist-utils)

say_install() {
  echo "test.sh: $1" >&2
  echo "test.sh: install them, then run ./test.sh again: $2" >&2
  exit 1
}

if ! command -v dotnet >/dev/null 2>&1; then
  say_install "the .NET SDK is missing." "the .NET 10 SDK (https://dot.net)"
fi

if command -v dpkg >/dev/null 2>&1 && command -v apt-get >/dev/null 2>&1; then
  missing=()
  for package in "${packages[@]}"; do
    dpkg -s "$package" >/dev/null 2>&1 || missing+=("$package")
  done
  if [ "${#missing[@]}" -gt 0 ]; then
    if [ "$(id -u)" -eq 0 ]; then
      as_root=()
    elif command -v sudo >/dev/null 2>&1; then
      as_root=(sudo)
    else
      say_install "these packages are missing and there is no sudo: ${missing[*]}." "apt-get install ${missing[*]}"
    fi
    echo "test.sh: installing ${missing[*]} ..."
    if ! { "${as_root[@]}" apt-get update -qq &&
           "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; }; then
      say_install "these packages could not be installed: ${missing[*]}." "sudo apt-get install ${missing[*]}"
    fi
  fi
elif ! command -v xvfb-run >/dev/null 2>&1 && [ -z "${DISPLAY:-}" ]; then
  say_install "there is no xvfb-run and no display for the window tests." \
    "Xvfb with xvfb-run and xauth, Mesa's OpenGL (software rendering will do), fontconfig and the DejaVu fonts; for the packages gcc, for their checks xdotool, xprop, desktop-file-validate and plistutil"
fi

# The summary below reads dotnet test's English closing lines, whatever the machine's language.
export DOTNET_CLI_UI_LANGUAGE=en

run_tests() {
  if command -v xvfb-run >/dev/null 2>&1; then
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet test "$@"
  else
    dotnet test "$@"
  fi
}

log=$(mktemp)
package_log=$(mktemp)
trap 'rm -f "$log" "$package_log"' EXIT

# Why making the packages failed when the disk is to blame: it was full (the words are in package.sh's
# output), or it is nearly full now (under 1 GiB free where the packages or the temporary files go).
# Prints nothing otherwise.
disk_full() {
  local folder free_kib
  if grep -q "No space left on device" "$package_log"; then
    echo "the disk was full (\"No space left on device\" above); that is this machine, not the code: free some disk space and run ./test.sh again"
    return
  fi
  for folder in "$packages_folder" "${TMPDIR:-/tmp}"; do
    free_kib=$(df -Pk "$folder" 2>/dev/null | awk 'NR == 2 { print $4 }')
    if [ -n "$free_kib" ] && [ "$free_kib" -lt 1048576 ]; then
      echo "the disk is nearly full ($((free_kib / 1024)) MiB free in $folder), which is likely why; free some disk space and run ./test.sh again"
      return
    fi
  done
}

# The release packages are made first (the package tests unpack and run them); old ones are removed so
# that a failed build can never be checked in their place.
packages_folder="$PWD/dist/test"
mkdir -p "$packages_folder"
rm -f "$packages_folder"/ZooPals-*
./package.sh --out "$packages_folder" 2>&1 | tee "$package_log"
package_status=${PIPESTATUS[0]}
package_problem=""
if [ "$package_status" -ne 0 ]; then
  full=$(disk_full)
  package_problem="making the packages failed: ${full:-see the output of package.sh above}"
  echo "test.sh: $package_problem. The package tests fail for it too." >&2
  # The package tests give it as the reason a package is missing.
  export ZOOPALS_PACKAGES_PROBLEM="$package_problem"
fi
export ZOOPALS_PACKAGES="$packages_folder"
run_tests ZooPals.sln 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
# The program's Release build is laid out as it ships (for this machine's runtime, its native
# libraries beside it): the desktop tests, which start the program, run against that build too.
run_tests -c Release tests/ZooPals.Desktop.Tests 2>&1 | tee -a "$log"
release_status=${PIPESTATUS[0]}
[ "$status" -ne 0 ] || status=$release_status

# Said again at the end, where it is seen: the package tests' failures are explained by it.
[ -z "$package_problem" ] || echo "test.sh: $package_problem. The package tests fail for it too." >&2

# dotnet test prints one summary per test project: "Passed!  - Failed: 0, Passed: 12, Skipped: 0, ..."
awk '/(Passed|Failed)! +- +Failed:/ {
       gsub(",", "")
       for (i = 1; i < NF; i++) {
         if ($i == "Failed:") failed += $(i + 1)
         if ($i == "Passed:") passed += $(i + 1)
         if ($i == "Skipped:") skipped += $(i + 1)
       }
     }
     END { printf "%d passed, %d failed, %d skipped\n", passed, failed, skipped }' "$log"
exit "$status"
