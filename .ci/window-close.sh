#!/usr/bin/env bash
# Closes the game through a window manager, as a player's title-bar x or Alt+F4 does: starts
# openbox, the game, a life (Enter on START, Space to run), then asks the window manager to close
# the window (wmctrl -c). Passes when the game exits with code 0 within 5 s and left its save.
# Usage (inside a virtual display): window-close.sh DATA_FOLDER GAME_COMMAND...
set -uo pipefail
. "$(dirname "$0")/game-window.sh"
data="$1"
shift
mkdir -p "$data"
for tool in openbox wmctrl xdotool; do
  command -v "$tool" >/dev/null 2>&1 || { echo "window close: $tool is missing" >&2; exit 1; }
done

openbox >"$data/openbox.log" 2>&1 &
wm=$!
"$@" --data-dir "$data" --seed 5 --ads never >"$data/run.log" 2>&1 &
game=$!
trap 'kill "$game" "$wm" 2>/dev/null; wait "$game" "$wm" 2>/dev/null' EXIT

window=$(game_window "window close" "$data") || exit 1
xdotool windowactivate --sync "$window" 2>/dev/null || xdotool windowfocus "$window" 2>/dev/null || true
xdotool key Return
sleep 1.5
xdotool key Escape
sleep 0.5
xdotool key space
sleep 2
if ! kill -0 "$game" 2>/dev/null; then
  echo "window close: the game stopped before it was closed; the end of its log:" >&2
  tail -n 40 "$data/run.log" >&2
  exit 1
fi

asked=$(date +%s%N)
wmctrl -c Velto
for _ in $(seq 1 50); do
  kill -0 "$game" 2>/dev/null || break
  sleep 0.1
done
if kill -0 "$game" 2>/dev/null; then
  echo "window close: the game was still running 5 s after the window manager closed it" >&2
  exit 1
fi
wait "$game"
status=$?
took=$(( ($(date +%s%N) - asked) / 1000000 ))
if [ "$status" -ne 0 ]; then
  echo "window close: the game exited with code $status; the end of its log:" >&2
  tail -n 40 "$data/run.log" >&2
  exit 1
fi
if ! grep -q '"currentPlayer"' "$data/playerData.json" 2>/dev/null; then
  echo "window close: no save (playerData.json) after the close" >&2
  exit 1
fi
echo "window close: exited with code 0 ${took} ms after the window manager's close, save kept"
