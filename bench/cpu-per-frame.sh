#!/usr/bin/env bash
# CPU time of the whole game process per frame (every thread: the game's, the rasteriser's, the
# audio's), for builds side by side in alternating runs. Each run plays the real game with the
# automatic player at the fixed step (seed 1, ads never, a fresh player folder) and saves a
# screenshot every K frames; the process's CPU time is read when the screenshots of frames K and
# 2K appear, so the boot is left out and the figure is the CPU of K frames (one screenshot in
# them). Needs a display (DISPLAY) and Linux's /proc.
#   bench/cpu-per-frame.sh [-n RUNS] [-k K] [GAME_OPTIONS...] NAME=GAME ...
#   GAME: a Velto executable, Velto.dll or a script that execs one; GAME_OPTIONS: for example
#   --size 1080x1920 or --uncapped (builds that have it)
# Prints one line per run and build, then the median per build.
set -uo pipefail
runs=3 k=600
# Game options (--size ...) may come first; the script's own end where they start.
while [[ "${!OPTIND:-}" != --?* ]] && getopts "n:k:" o; do
  case "$o" in
    n) runs="$OPTARG" ;; k) k="$OPTARG" ;;
    *) exit 2 ;;
  esac
done
shift $((OPTIND - 1))
extra=()
builds=()
for a in "$@"; do
  case "$a" in *=*) builds+=("$a") ;; *) extra+=("$a") ;; esac
done
[ ${#builds[@]} -gt 0 ] || { echo "usage: $0 [-n RUNS] [-k K] [GAME_OPTIONS...] NAME=GAME ..." >&2; exit 2; }
[ -n "${DISPLAY:-}" ] || { echo "no DISPLAY: run it under xvfb-run" >&2; exit 2; }
tick=$(getconf CLK_TCK)

# User and system CPU of a process so far, in clock ticks.
ticks() { awk '{ sub(/^.*\) /, ""); print $12 + $13 }' "/proc/$1/stat" 2>/dev/null; }

# Waits for a file while the process lives; false when the process ended first.
await() {
  while [ ! -e "$1" ]; do
    kill -0 "$2" 2>/dev/null || return 1
    sleep 0.02
  done
}

cpu_per_frame() {
  local game="$1" data
  data=$(mktemp -d)
  local cmd=("$game")
  case "$game" in *.dll) cmd=(dotnet "$game") ;; esac
  "${cmd[@]}" --autoplay --fixed-step --seed 1 --ads never --frames $((2 * k + 1)) --data-dir "$data/player" \
    --screenshot-every "$k" --screenshot-dir "$data/shots" "${extra[@]}" >"$data/out.log" 2>&1 &
  local pid=$! a z
  if await "$data/shots/$(printf 'frame_%06d.png' "$k")" "$pid"; then a=$(ticks "$pid"); fi
  if await "$data/shots/$(printf 'frame_%06d.png' $((2 * k)))" "$pid"; then z=$(ticks "$pid"); fi
  kill "$pid" 2>/dev/null
  wait "$pid" 2>/dev/null
  if [ -z "${a:-}" ] || [ -z "${z:-}" ]; then
    echo "failed: $(tail -n 3 "$data/out.log" | tr '\n' ' ')"
  else
    awk -v a="$a" -v z="$z" -v k="$k" -v t="$tick" 'BEGIN { printf "%.2f", (z - a) * 1000 / t / k }'
  fi
  rm -rf "$data"
}

declare -A results
for r in $(seq 1 "$runs"); do
  for b in "${builds[@]}"; do
    name="${b%%=*}" game="${b#*=}"
    ms=$(cpu_per_frame "$game")
    echo "run $r $name: $ms ms of CPU a frame over $k frames (load $(cut -d' ' -f1 /proc/loadavg))"
    case "$ms" in failed*) ;; *) results[$name]+="$ms " ;; esac
  done
done
for b in "${builds[@]}"; do
  name="${b%%=*}"
  echo "$name: median $(echo "${results[$name]:-}" | tr ' ' '\n' | grep . | sort -n | awk '{ v[NR] = $1 } END { print (NR ? v[int((NR + 1) / 2)] : "none") }') ms of CPU a frame over $runs runs"
done
