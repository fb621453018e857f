#!/usr/bin/env bash
# Plays a published win-x64 package under Wine in a virtual display: 300 frames of the automatic
# player, and fails unless Velto.exe exits 0 and writes its save in %LOCALAPPDATA%\velto.
#   .ci/wine-smoke.sh PACKAGE_DIR
# Installs wine and wine64 when missing; the Wine prefix is made for this run and removed after.
set -euo pipefail
package="${1:?usage: .ci/wine-smoke.sh PACKAGE_DIR}"
[ -f "$package/Velto.exe" ] || { echo "wine-smoke: no Velto.exe in $package" >&2; exit 1; }

fail() { echo "wine-smoke: FAILED: $*" >&2; exit 1; }

if ! command -v wine >/dev/null 2>&1 || ! dpkg -s wine64 >/dev/null 2>&1; then
  echo "installing wine wine64"
  sudo=""
  [ "$(id -u)" -ne 0 ] && sudo="sudo"
  timeout 600 $sudo apt-get update -qq || fail "apt-get update did not finish"
  DEBIAN_FRONTEND=noninteractive timeout 1200 $sudo apt-get install -y -qq wine wine64 >/dev/null \
    || fail "wine and wine64 could not be installed"
fi
wine --version

work="$(mktemp -d)"
export WINEPREFIX="$work/prefix" WINEARCH=win64 WINEDEBUG=-all
# No Mono or Gecko: the game needs neither, and their installers would wait for a click.
export WINEDLLOVERRIDES="mscoree,mshtml="
cleanup() { wineserver -k >/dev/null 2>&1 || true; rm -rf "$work"; }
trap cleanup EXIT

echo "making a 64-bit Wine prefix"
timeout 300 xvfb-run -a wineboot -i >"$work/wineboot.log" 2>&1 || { tail -n 20 "$work/wineboot.log" >&2; fail "wineboot -i did not make the prefix in 5 minutes"; }
timeout 120 wineserver -w || fail "the Wine server did not settle after wineboot"

cp -r "$package" "$work/package"
status=0
(cd "$work" && timeout 600 xvfb-run -a -s "-screen 0 1280x1024x24" \
  wine "$work/package/Velto.exe" --autoplay --fixed-step --mute --frames 300 >"$work/run.log" 2>&1) || status=$?
timeout 60 wineserver -w || true

folder="$(find "$WINEPREFIX/drive_c/users" -maxdepth 5 -type d -path '*/AppData/Local/velto' 2>/dev/null | head -n 1)"
tail -n 3 "$work/run.log"
if [ "$status" -ne 0 ]; then
  [ "$status" -eq 124 ] && echo "wine-smoke: the game did not end within 10 minutes" >&2
  echo "--- Wine's output" >&2; tail -n 30 "$work/run.log" >&2
  [ -n "$folder" ] && { echo "--- velto.log" >&2; tail -n 30 "$folder/velto.log" >&2 || true; }
  fail "Velto.exe exited with code $status under Wine"
fi
[ -n "$folder" ] || fail "Velto.exe made no %LOCALAPPDATA%\\velto folder"
[ -s "$folder/playerData.json" ] || fail "Velto.exe wrote no save (playerData.json) in %LOCALAPPDATA%\\velto"
grep -q "Stopped after 300 frames" "$folder/velto.log" || fail "velto.log does not say the 300 frames were played"
echo "wine-smoke: Velto.exe played 300 frames under $(wine --version), exit 0, save written"
