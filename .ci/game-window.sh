# Sourced by the CI scripts that drive the game's window through the X server.
# game_window LABEL DATA_FOLDER: waits (up to 60 s) for the game in DATA_FOLDER to log its main
# menu ready, then prints the id of its window; says why under LABEL and fails when there is none.
game_window() {
  local label="$1" data="$2" window
  for _ in $(seq 1 120); do
    grep -q "MenuManager.*ready" "$data/velto.log" 2>/dev/null && break
    sleep 0.5
  done
  sleep 2
  window=$(xdotool search --name '^Velto( |$)' | head -n 1)
  if [ -z "$window" ]; then
    echo "$label: the game window never appeared" >&2
    return 1
  fi
  echo "$window"
}
