#!/usr/bin/env bash
# Plays the built desktop game for 1200 frames in a virtual display with the automatic player,
# saving a screenshot every 200 frames, and fails when the game fails or a frame looks blank.
# Then plays a level with the keyboard alone (.ci/keyboard-level.sh) and fails unless it ends.
# Expects the solution to be built already (CONFIGURATION picks the build, Debug by default).
set -euo pipefail
cd "$(dirname "$0")/.."

packages=(xvfb xauth xdotool libgl1-mesa-dri libgl1 libglx-mesa0 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6)
missing=()
for p in "${packages[@]}"; do
  dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  echo "installing ${missing[*]}"
  sudo=""
  [ "$(id -u)" -ne 0 ] && sudo="sudo"
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "${missing[@]}" >/dev/null
fi

dll="src/Desktop/bin/${CONFIGURATION:-Debug}/net10.0/Velto.dll"
if [ ! -f "$dll" ]; then
  echo "No desktop build at $dll: build the solution first." >&2
  exit 1
fi

frames=1200
every=200
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

status=0
timeout 900 xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet "$dll" --fixed-step --frames "$frames" --screenshot-every "$every" \
  --screenshot-dir "$work/shots" --data-dir "$work/data" --autoplay --fail-on-errors \
  >"$work/run.log" 2>&1 || status=$?
tail -n 5 "$work/run.log"
if [ "$status" -ne 0 ]; then
  echo "The game exited with code $status; the end of its log:" >&2
  tail -n 60 "$work/data/velto.log" >&2 2>/dev/null || tail -n 60 "$work/run.log" >&2
  exit 1
fi

expected=$((frames / every))
shots=$(find "$work/shots" -name 'frame_*.png' 2>/dev/null | wc -l)
if [ "$shots" -ne "$expected" ]; then
  echo "Expected $expected screenshots, found $shots" >&2
  exit 1
fi
dotnet "$dll" --check-screenshots "$work/shots" --min-colours 8

echo "keyboard-only level"
timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" .ci/keyboard-level.sh "$dll" "$work/keys"
