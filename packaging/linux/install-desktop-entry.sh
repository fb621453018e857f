#!/usr/bin/env bash
# Adds Velto to the desktop's application menu for this user: the desktop entry, pointing at the
# executable in this folder, and the icons. Run it again after moving the folder;
# --remove takes them out again.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor"
if [ "${1:-}" = "--remove" ]; then
  rm -f "$apps/velto.desktop" "$icons"/*/apps/velto.png "$icons/scalable/apps/velto.svg"
  echo "Velto's menu entry is removed"
  exit 0
fi
mkdir -p "$apps" "$icons/scalable/apps"
for png in "$here"/icons/velto-*.png; do
  size="$(basename "$png" .png)"; size="${size#velto-}"
  mkdir -p "$icons/${size}x${size}/apps"
  cp "$png" "$icons/${size}x${size}/apps/velto.png"
done
cp "$here/icons/velto.svg" "$icons/scalable/apps/velto.svg"
# The path is quoted for the desktop entry's Exec key (a backslash, quote, ` or $ escaped).
VELTO_EXE="$here/velto" awk '/^Exec=/ { e = ENVIRON["VELTO_EXE"]; gsub(/[\\"`$]/, "\\\\&", e); print "Exec=\"" e "\""; next } { print }' \
  "$here/velto.desktop" > "$apps/velto.desktop"
chmod +x "$apps/velto.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" || true
echo "Velto is in the application menu ($apps/velto.desktop)"
