#!/usr/bin/env bash
# Plays the built desktop game for 1200 frames in a virtual display with the automatic player,
# saving a screenshot every 200 frames, and fails when the game fails or a frame looks blank.
#   .ci/desktop-smoke.sh              the solution's build (CONFIGURATION picks it, Debug by default)
#   .ci/desktop-smoke.sh PACKAGE_DIR  a published package (scripts/publish.sh), copied outside the
#                                     repository and run from there with no .NET SDK to be found
# Then plays a level with the keyboard alone (.ci/keyboard-level.sh) and fails unless it ends.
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

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

if [ $# -gt 0 ]; then
  # A player's machine: the package alone, started from another folder, without the SDK.
  cp -r "$1" "$work/package"
  exe="$work/package/velto"
  [ -x "$exe" ] || { echo "No executable 'velto' in the package $1" >&2; exit 1; }
  game=(env -u DOTNET_ROOT -u DOTNET_HOST_PATH PATH=/usr/bin:/bin "$exe")
  sdk=""
  command -v dotnet >/dev/null 2>&1 && sdk="$(dirname "$(readlink -f "$(command -v dotnet)")")"
  mkdir -p "$work/empty"
  # Where we may, the SDK's folder is hidden behind an empty one for the run.
  if [ -n "$sdk" ] && [ "$(id -u)" -eq 0 ] && unshare --mount true 2>/dev/null; then
    game=(unshare --mount sh -c 'mount --bind "$0" "$1" && shift && exec "$@"' "$work/empty" "$sdk" "${game[@]}")
    echo "running the package from $work with the SDK hidden"
  else
    echo "running the package from $work without DOTNET_ROOT and with PATH=/usr/bin:/bin"
  fi
else
  dll="src/Desktop/bin/${CONFIGURATION:-Debug}/net10.0/Velto.dll"
  if [ ! -f "$dll" ]; then
    echo "No desktop build at $dll: build the solution first." >&2
    exit 1
  fi
  game=(dotnet "$(pwd)/$dll")
fi

frames=1200
every=200
status=0
(cd "$work" && timeout 900 xvfb-run -a -s "-screen 0 1280x1024x24" \
  "${game[@]}" --fixed-step --frames "$frames" --screenshot-every "$every" \
  --screenshot-dir "$work/shots" --data-dir "$work/data" --autoplay --fail-on-errors \
  >"$work/run.log" 2>&1) || status=$?
tail -n 5 "$work/run.log"
if [ "$status" -ne 0 ]; then
  echo "The game exited with code $status; the end of its log:" >&2
  tail -n 60 "$work/data/velto.log" >&2 2>/dev/null || tail -n 60 "$work/run.log" >&2
  exit 1
fi

# The sound device opened, or its absence was said in one line; either way the game played on.
if ! grep -qE "^(Sound on:|No sound device found)" "$work/data/velto.log"; then
  echo "The log says nothing about the sound device" >&2
  exit 1
fi

expected=$((frames / every))
shots=$(find "$work/shots" -name 'frame_*.png' 2>/dev/null | wc -l)
if [ "$shots" -ne "$expected" ]; then
  echo "Expected $expected screenshots, found $shots" >&2
  exit 1
fi
"${game[@]}" --check-screenshots "$work/shots" --min-colours 8

echo "keyboard-only level"
(cd "$work" && timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" \
  "$OLDPWD/.ci/keyboard-level.sh" "$work/keys" "${game[@]}")

echo "closed by the window manager"
(cd "$work" && timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" \
  "$OLDPWD/.ci/window-close.sh" "$work/close" "${game[@]}")

echo "windowed benchmark (short run)"
if ! (cd "$work" && timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" \
  "${game[@]}" --bench --frames 300 --mute >"$work/bench.log" 2>&1); then
  echo "the windowed benchmark failed; its output:" >&2
  tail -n 40 "$work/bench.log" >&2
  exit 1
fi
grep -q "^by age stage" "$work/bench.log" || { echo "the windowed benchmark printed no figures" >&2; tail -n 40 "$work/bench.log" >&2; exit 1; }
grep "CPU time of the whole process" "$work/bench.log"
