#!/usr/bin/env bash
# Plays the first level of a new life with the keyboard alone, through the X server: Enter on
# START, Space to run, the arrow keys now and then, Enter on whatever panel comes up. No pointer
# event is sent. Passes when the game reports the level completed or failed.
# Usage (inside a virtual display): keyboard-level.sh DATA_FOLDER GAME_COMMAND...
#   for example: keyboard-level.sh /tmp/keys dotnet src/Desktop/bin/Debug/net10.0/Velto.dll
set -uo pipefail
. "$(dirname "$0")/game-window.sh"
data="$1"
shift
mkdir -p "$data"

"$@" --data-dir "$data" --seed 7 --ads never --fail-on-errors >"$data/run.log" 2>&1 &
game=$!
trap 'kill "$game" 2>/dev/null; wait "$game" 2>/dev/null' EXIT

window=$(game_window "keyboard level" "$data") || exit 1
# Without a window manager the focus has to be given; keys then go through XTEST like a real keyboard.
xdotool windowfocus "$window" 2>/dev/null || true

ended() { grep -Eo '"event":"level_(completed|failed)"' "$data/analytics.jsonl" 2>/dev/null | head -n 1; }

xdotool key Return
sleep 1.5
xdotool key space
keys=(Left Right Right Left)
for i in $(seq 1 90); do
  sleep 1
  result=$(ended)
  if [ -n "$result" ]; then
    echo "keyboard level: $result after ${i}s, played by keys only"
    exit 0
  fi
  if ! kill -0 "$game" 2>/dev/null; then
    echo "keyboard level: the game stopped; the end of its log:" >&2
    tail -n 40 "$data/run.log" >&2
    exit 1
  fi
  xdotool key "${keys[$((i % 4))]}"
done
echo "keyboard level: the level did not end within 90 s; the end of the log:" >&2
tail -n 40 "$data/velto.log" >&2
exit 1
