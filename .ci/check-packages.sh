#!/usr/bin/env bash
# Checks the layout of published packages as a player's system reads them: the Linux desktop
# entry and icons, the Windows program's subsystem, icon and version information, the macOS
# application bundle. Fails on the first part missing.
#   .ci/check-packages.sh PACKAGE_DIR ...
set -euo pipefail
fail() { echo "check-packages: $1: $2" >&2; exit 1; }
magic() { head -c "$2" "$1" 2>/dev/null | od -An -c | tr -d ' \n'; }
# A pattern for the UTF-16 text of a string, as a version resource holds it.
utf16() { printf '%s' "$1" | sed 's/./&\\x00/g'; }

for dir in "$@"; do
  name="$(basename "$dir")"
  for f in LICENSE.txt THIRD-PARTY-NOTICES.txt; do [ -s "$dir/$f" ] || fail "$name" "no $f"; done
  case "$name" in
    *-linux-*)
      [ -x "$dir/velto" ] && [ -f "$dir/libraylib.so" ] && [ -d "$dir/data" ] || fail "$name" "velto, libraylib.so or data/ missing"
      for key in "Type=Application" "Exec=velto" "Icon=velto" "Name=Velto"; do
        grep -qx "$key" "$dir/velto.desktop" || fail "$name" "velto.desktop has no $key"
      done
      [ "$(magic "$dir/icons/velto-256.png" 4)" = "211PNG" ] || fail "$name" "icons/velto-256.png is not a PNG"
      grep -q "<svg" "$dir/icons/velto.svg" || fail "$name" "icons/velto.svg is not an SVG"
      home="$(mktemp -d)"
      XDG_DATA_HOME="$home" "$dir/install-desktop-entry.sh" >/dev/null
      grep -qx "Exec=\"$(cd "$dir" && pwd)/velto\"" "$home/applications/velto.desktop" || fail "$name" "the installed entry does not start this package's velto"
      [ -f "$home/icons/hicolor/256x256/apps/velto.png" ] || fail "$name" "the icon was not installed"
      rm -rf "$home" ;;
    *-win-*)
      exe="$dir/Velto.exe"
      [ -f "$exe" ] && [ -f "$dir/raylib.dll" ] && [ -d "$dir/data" ] || fail "$name" "Velto.exe, raylib.dll or data/ missing"
      pe=$(od -An -tu4 -j 60 -N 4 "$exe" | tr -d ' ')
      subsystem=$(od -An -tu2 -j $((pe + 92)) -N 2 "$exe" | tr -d ' ')
      [ "$subsystem" = 2 ] || fail "$name" "Velto.exe is not a windowed program (subsystem $subsystem)"
      for text in ProductName FileVersion "The Velto authors"; do
        LC_ALL=C grep -qaP "$(utf16 "$text")" "$exe" || fail "$name" "Velto.exe has no version information ($text)"
      done
      LC_ALL=C grep -qaP '\x89PNG' "$exe" || fail "$name" "Velto.exe carries no icon" ;;
    *-osx-*)
      app="$dir/Velto.app/Contents"
      exe=$(sed -n '/<key>CFBundleExecutable<\/key>/{n;s:.*<string>\(.*\)</string>.*:\1:p}' "$app/Info.plist")
      [ -n "$exe" ] && [ -x "$app/MacOS/$exe" ] || fail "$name" "Info.plist names no executable in Contents/MacOS"
      [ -f "$app/MacOS/libraylib.dylib" ] && [ -d "$app/Resources/data" ] || fail "$name" "libraylib.dylib or Resources/data missing"
      [ "$(magic "$app/Resources/velto.icns" 4)" = "icns" ] || fail "$name" "Resources/velto.icns is not an icon file"
      grep -q "<string>velto.icns</string>" "$app/Info.plist" || fail "$name" "Info.plist does not name the icon" ;;
    *) fail "$name" "not a package folder" ;;
  esac
  echo "check-packages: $name ok"
done
