# Drives the real game in a virtual display: start it, point, click, type, look. Sourced by the window checks.
#
# The screen is 1080 x 1920 units with its origin at the lower left, whatever the window's size; the functions that
# point take screen units and work out where that is in the window.

WINDOW_ARTIFACTS=${WINDOW_ARTIFACTS:-artifacts/window}
WINDOW_DISPLAY_PID=
WINDOW_GAME_PID=
WINDOW_ID=
WINDOW_DATA=
WINDOW_GEOMETRY=()

window_fail() {
  echo "window check failed: $*" >&2
  [ -n "$WINDOW_DATA" ] && cat "$WINDOW_DATA"/logs/*.log >&2 2>/dev/null
  exit 1
}

window_cleanup() {
  window_game_stop
  if [ -n "$WINDOW_DISPLAY_PID" ]; then
    kill "$WINDOW_DISPLAY_PID" 2>/dev/null || true
    wait "$WINDOW_DISPLAY_PID" 2>/dev/null || true
    WINDOW_DISPLAY_PID=
  fi
}

# Starts a virtual display on the first free number from 90, large enough for an upright and a wide window.
window_display_start() {
  local n=90
  while [ -e "/tmp/.X$n-lock" ] || [ -e "/tmp/.X11-unix/X$n" ]; do n=$((n + 1)); done
  # It never resets: a reset, as the last look for a window leaves, would refuse the game's window as it opens.
  Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp -noreset </dev/null >/dev/null 2>&1 &
  WINDOW_DISPLAY_PID=$!
  export DISPLAY=":$n"
  for _ in $(seq 50); do
    xdotool getdisplaygeometry >/dev/null 2>&1 && return 0
    sleep 0.1
  done
  window_fail "the virtual display $DISPLAY did not start"
}

# Starts the Release build with a data folder of its own and waits for its window. Arguments go to the game.
window_game_start() {
  local program
  program=$(ls src/Zelvane/bin/Release/net10.0/*/Zelvane.dll 2>/dev/null | head -1)
  [ -n "$program" ] || window_fail "no Release build; run dotnet build src/Zelvane -c Release"
  WINDOW_DATA=$(mktemp -d)
  dotnet "$program" --data "$WINDOW_DATA" "$@" </dev/null >"$WINDOW_DATA/output.txt" 2>&1 &
  WINDOW_GAME_PID=$!
  for _ in $(seq 100); do
    WINDOW_ID=$(xdotool search --onlyvisible --name '^Zelvane$' 2>/dev/null | head -1) || true
    [ -n "$WINDOW_ID" ] && break
    kill -0 "$WINDOW_GAME_PID" 2>/dev/null || window_fail "the game ended at once: $(cat "$WINDOW_DATA/output.txt")"
    sleep 0.2
  done
  [ -n "$WINDOW_ID" ] || window_fail "no window appeared"
  window_read_geometry
}

window_game_stop() {
  if [ -n "$WINDOW_GAME_PID" ]; then
    kill "$WINDOW_GAME_PID" 2>/dev/null || true
    wait "$WINDOW_GAME_PID" 2>/dev/null || true
    WINDOW_GAME_PID=
  fi
}

window_game_log() { cat "$WINDOW_DATA"/logs/*.log 2>/dev/null; }

window_read_geometry() {
  # x y width height
  read -r -a WINDOW_GEOMETRY < <(xdotool getwindowgeometry --shell "$WINDOW_ID" |
    awk -F= '/^X=/{x=$2} /^Y=/{y=$2} /^WIDTH=/{w=$2} /^HEIGHT=/{h=$2} END{print x, y, w, h}')
}

# Gives the window another size, as a person dragging its edge would.
window_resize() {
  xdotool windowsize --sync "$WINDOW_ID" "$1" "$2" 2>/dev/null || xdotool windowsize "$WINDOW_ID" "$1" "$2"
  sleep 1
  window_read_geometry
}

# Prints the window's point under a point of the screen.
window_point() {
  awk -v x="$1" -v y="$2" -v w="${WINDOW_GEOMETRY[2]}" -v h="${WINDOW_GEOMETRY[3]}" 'BEGIN {
    s = w / 1080 < h / 1920 ? w / 1080 : h / 1920
    left = int((w - 1080 * s) / 2); top = int((h - 1920 * s) / 2)
    printf "%d %d\n", left + x * s, top + (1920 - y) * s }'
}

window_hover() {
  local point
  read -r -a point < <(window_point "$1" "$2")
  xdotool mousemove --window "$WINDOW_ID" "${point[0]}" "${point[1]}"
  sleep 0.4
}

window_click() {
  window_hover "$1" "$2"
  xdotool click 1
  sleep 0.8
}

# Presses at one point of the screen, moves in small steps as a hand would, and lets go at another.
window_drag() {
  local from to
  read -r -a from < <(window_point "$1" "$2")
  read -r -a to < <(window_point "$3" "$4")
  xdotool mousemove --window "$WINDOW_ID" "${from[0]}" "${from[1]}"
  sleep 0.3
  xdotool mousedown 1
  for step in $(seq 12); do
    xdotool mousemove --window "$WINDOW_ID" $((from[0] + (to[0] - from[0]) * step / 12)) $((from[1] + (to[1] - from[1]) * step / 12))
    sleep 0.05
  done
  sleep 0.3
  xdotool mouseup 1
  sleep 0.5
}

# Rubs to and fro across a point of the screen with the button held, as a finger breaks a seal: window_rub X Y.
window_rub() {
  local at
  read -r -a at < <(window_point "$1" "$2")
  local reach=$((WINDOW_GEOMETRY[2] / 8))
  xdotool mousemove --window "$WINDOW_ID" "${at[0]}" "${at[1]}"
  sleep 0.2
  xdotool mousedown 1
  for offset in $reach 0 -$reach 0 $reach 0 -$reach 0; do
    xdotool mousemove --window "$WINDOW_ID" $((at[0] + offset)) "${at[1]}"
    sleep 0.08
  done
  xdotool mouseup 1
  sleep 0.5
}

# Waits until the game's log holds a pattern, for at most a number of seconds: window_wait_log PATTERN SECONDS.
window_wait_log() {
  local tries=$(($2 * 4))
  for _ in $(seq "$tries"); do
    window_game_log | grep -q -- "$1" && return 0
    sleep 0.25
  done
  return 1
}

# Presses keys, as xdotool names them, with the keyboard on the window.
window_key() {
  xdotool windowfocus --sync "$WINDOW_ID" 2>/dev/null || true
  xdotool key --delay 60 "$@"
  sleep 0.8
}

# Saves what the window shows as artifacts/window/NAME.png and prints the file's path.
window_shot() {
  local file="$WINDOW_ARTIFACTS/$1.png"
  mkdir -p "$WINDOW_ARTIFACTS"
  import -window root -crop "${WINDOW_GEOMETRY[2]}x${WINDOW_GEOMETRY[3]}+${WINDOW_GEOMETRY[0]}+${WINDOW_GEOMETRY[1]}" +repage "$file"
  echo "$file"
}

# The share of a picture, from 0 to 1, that is close to a colour: window_share_of COLOUR FILE [FUZZ].
window_share_of() {
  convert "$2" -alpha off -fuzz "${3:-9%}" -fill '#00ff00' -opaque "$1" -fill black +opaque '#00ff00' -format '%[fx:mean.g]' info:
}

# How many pixels differ between two pictures.
window_changed() {
  compare -metric AE -fuzz 6% "$1" "$2" null: 2>&1 | awk '{print int($1)}'
}

# How many pixels differ between two pictures within a box of the screen: window_changed_around X Y HALF_W HALF_H A B,
# with the box's middle and half sizes in screen units.
window_changed_around() {
  local box
  read -r -a box < <(awk -v x="$1" -v y="$2" -v hw="$3" -v hh="$4" -v w="${WINDOW_GEOMETRY[2]}" -v h="${WINDOW_GEOMETRY[3]}" 'BEGIN {
    s = w / 1080 < h / 1920 ? w / 1080 : h / 1920
    left = int((w - 1080 * s) / 2); top = int((h - 1920 * s) / 2)
    printf "%d %d %d %d\n", 2 * hw * s, 2 * hh * s, left + (x - hw) * s, top + (1920 - y - hh) * s }')
  local crop="${box[0]}x${box[1]}+${box[2]}+${box[3]}"
  compare -metric AE -fuzz 6% "$5[$crop]" "$6[$crop]" null: 2>&1 | awk '{print int($1)}'
}

window_colours() { identify -format '%k' "$1"; }

# Fails unless a number is at least a bound: window_at_least WHAT VALUE BOUND.
window_at_least() {
  awk -v v="$2" -v b="$3" 'BEGIN { exit !(v >= b) }' || window_fail "$1 is $2, below $3"
}
