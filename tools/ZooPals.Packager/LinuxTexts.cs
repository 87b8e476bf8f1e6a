/*
 * Composes the shell scripts and metadata of the Linux package as strings from one PackageNames;
 * nothing here touches the disk. LinuxPackage.Make calls the methods, writes each result with bare
 * line feeds and marks the launcher and the installer as programs. The texts depend on each other:
 * the installer links the launcher, rewrites the Exec line of the desktop entry and copies the
 * metadata and icons out of the unpacked folder. A file name or icon path changed in LinuxPackage
 * or PackageNames must therefore still match what the installer looks for.
 */
using ZooPals.Icons;

namespace ZooPals.Packager;

/// <summary>The text files of the Linux package.</summary>
public static class LinuxTexts
{
    /// <summary>
    /// The two dollar signs make double braces the holes, so the shell's own dollars stay literal.
    /// readlink -f follows the link that the installer puts in ~/.local/bin back to the real
    /// folder; without it the game would be looked for beside the link. The program inside the game
    /// folder is started by the title, so the published executable must carry that name. exec
    /// replaces the shell, which hands the game's exit code straight to the caller, and the quoted
    /// arguments pass through unsplit.
    /// </summary>
    public static string Launcher(PackageNames names) =>
        $$"""
        #!/bin/sh
        # Starts {{names.Title}} from wherever this folder is (through a link to this file too).
        here=$(dirname "$(readlink -f "$0")")
        exec "$here/{{LinuxPackage.GameFolder}}/{{names.Title}}" "$@"

        """;

    /// <summary>
    /// Exec holds the bare launcher name until the installer drops each line starting with Exec=
    /// and appends one with the full path at the end of the file. That works while this text has a
    /// single group: a second group added below would receive the appended line instead. Icon is a
    /// name without folder or extension, which desktops look up in the icon theme, so it has to
    /// equal the file name LinuxPackage gives the PNGs. Version is that of the entry format, not of
    /// the game.
    /// </summary>
    public static string DesktopEntry(PackageNames names) =>
        $"""
        [Desktop Entry]
        Type=Application
        Version=1.4
        Name={names.Title}
        GenericName=Children's game
        Comment=Look after the zoo animals: a touch game for small children
        Icon={names.Identifier}
        Exec={LinuxPackage.Launcher}
        Terminal=false
        Categories=Game;KidsGame;
        Keywords=zoo;animals;children;kids;

        """;

    /// <summary>
    /// The launchable element ties this metadata to the menu entry, so it takes the same
    /// DesktopFile name under which the installer puts that entry in the applications folder. The
    /// release takes its version from PackageNames, as the archive name does.
    /// </summary>
    public static string Metainfo(PackageNames names) =>
        $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <component type="desktop-application">
          <id>{names.Identifier}</id>
          <metadata_license>CC0-1.0</metadata_license>
          <name>{names.Title}</name>
          <summary>Look after the zoo animals</summary>
          <description>
            <p>A touch game for small children: clean the animals' homes, treat, feed and dress them up, with big pictures and sounds and no reading needed.</p>
          </description>
          <launchable type="desktop-id">{names.DesktopFile}</launchable>
          <content_rating type="oars-1.1"/>
          <releases>
            <release version="{names.Version}"/>
          </releases>
        </component>

        """;

    /// <summary>
    /// Copies the unpacked folder to ~/.local/lib/zoopals, links the launcher as ~/.local/bin/zoopals and
    /// puts the desktop entry (its Exec made absolute), the icons and the metadata under
    /// $XDG_DATA_HOME (~/.local/share). With --uninstall it removes exactly those; the player's
    /// settings are left, and the script says where.
    /// </summary>
    public static string Installer(PackageNames names) =>
        $$"""
        #!/bin/sh
        # Installs {{names.Title}} for this user under ~/.local, no root needed: ./install.sh
        # Removes it again (the installed copy of this script does it too): ./install.sh --uninstall
        set -eu

        here=$(cd "$(dirname "$0")" && pwd)
        data=${XDG_DATA_HOME:-}
        case "$data" in /*) ;; *) data="$HOME/.local/share" ;; esac
        program="$HOME/.local/lib/zoopals"
        link="$HOME/.local/bin/zoopals"
        entry="$data/applications/{{names.DesktopFile}}"
        metainfo="$data/metainfo/{{names.MetainfoFile}}"
        icons="$data/icons/hicolor"
        sizes="{{string.Join(' ', IconSizes.Png)}}"

        # Desktops notice new entries and icons by themselves; only an icon cache already there is kept
        # up to date (a stale one would hide icons), and none is made.
        refresh() {
          if [ -f "$icons/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
            gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
          fi
        }

        uninstall() {
          rm -f "$link" "$entry" "$metainfo"
          for size in $sizes; do rm -f "$icons/${size}x${size}/apps/{{names.Identifier}}.png"; done
          rm -rf "$program"
          refresh
          echo "{{names.Title}} is uninstalled. The player's settings stay in $data/zoopals: remove that folder to forget them too."
        }

        install() {
          if [ "$here" != "$program" ]; then
            mkdir -p "$(dirname "$program")"
            rm -rf "$program.new"
            cp -R "$here" "$program.new"
            rm -rf "$program"
            mv "$program.new" "$program"
          fi
          mkdir -p "$(dirname "$link")" "$data/applications" "$data/metainfo"
          ln -sf "$program/{{LinuxPackage.Launcher}}" "$link"
          # The menu starts the game by its full path: ~/.local/bin is not on every desktop's PATH.
          quoted=$(printf '%s' "$program/{{LinuxPackage.Launcher}}" | sed 's/[\\"`$]/\\\\&/g')
          grep -v '^Exec=' "$program/{{names.DesktopFile}}" > "$entry"
          printf 'Exec="%s"\n' "$quoted" >> "$entry"
          cp "$program/{{names.MetainfoFile}}" "$metainfo"
          for size in $sizes; do
            mkdir -p "$icons/${size}x${size}/apps"
            cp "$program/icons/hicolor/${size}x${size}/apps/{{names.Identifier}}.png" "$icons/${size}x${size}/apps/"
          done
          refresh
          echo "{{names.Title}} {{names.Version}} is installed: find it among your games, or run $link."
          echo "To remove it: $program/{{LinuxPackage.Installer}} --uninstall"
        }

        case "${1:-}" in
          "") install ;;
          --uninstall) uninstall ;;
          *) echo "usage: $0 [--uninstall]" >&2; exit 2 ;;
        esac

        """;
}
