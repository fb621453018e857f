#!/usr/bin/env bash
# How many clicks on START start a life: launches the built game N times in the display that is
# open (DISPLAY), waits for the main menu, clicks START once in the given way and looks whether
# START's pink is gone two seconds later. Prints "MODE: hits/N".
#   bench/clicks.sh src/Desktop/bin/Debug/net10.0/Velto.dll 12 click    # xdotool click 1
#   MODE: click (press and release sent together), hold5 (a 5 ms press), long (100 ms)
set -uo pipefail
dll="$1"
n="${2:-12}"
mode="${3:-click}"
start_pink="#FF6F91"
hits=0
pixel() { import -window root -depth 8 -crop "1x1+$1+$2" txt:- | tail -n 1 | grep -o '#[0-9A-F]*'; }
for i in $(seq 1 "$n"); do
  data=$(mktemp -d)
  dotnet "$dll" --data-dir "$data" --seed "$i" --ads never --size 540x960 >"$data/out.log" 2>&1 &
  game=$!
  for _ in $(seq 1 60); do grep -q "MenuManager.*ready" "$data/velto.log" 2>/dev/null && break; sleep 0.5; done
  sleep 2.5
  window=$(xdotool search --name '^Velto( |$)' | head -n 1)
  eval "$(xdotool getwindowgeometry --shell "$window")"
  # START's middle, and a spot on its pink clear of the caption.
  xdotool mousemove --window "$window" 270 820
  sleep 0.3
  before=$(pixel $((X + 150)) $((Y + 820)))
  case "$mode" in
    click) xdotool click 1 ;;
    hold5) xdotool mousedown 1 sleep 0.005 mouseup 1 ;;
    long) xdotool mousedown 1 sleep 0.1 mouseup 1 ;;
  esac
  sleep 2
  after=$(pixel $((X + 150)) $((Y + 820)))
  [ "$before" = "$start_pink" ] || echo "run $i: START is not where it was expected (saw $before)" >&2
  if [ "$before" = "$start_pink" ] && [ "$after" != "$start_pink" ]; then hits=$((hits + 1)); fi
  kill "$game"
  wait "$game" 2>/dev/null
  rm -rf "$data"
done
echo "$mode: $hits/$n"
