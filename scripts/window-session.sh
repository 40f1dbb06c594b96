#!/usr/bin/env bash
# A long session in the window, driven as a person would drive it, with the game's memory read
# every second:
#   scripts/window-session.sh pilot|menus [SECONDS] [DATA_DIR]
# pilot: the built-in pilot plays (--autoplay); every minute full screen on and off (F11) and a
#        new window size.
# menus: every 20 s the menu's next game mode, full screen on and off and a resize.
# It runs the game ./play builds, on a virtual X server of its own with OpenAL's null device, and
# prints the highest and the last working set (VmHWM, VmRSS) and the game's own memory line.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
# shellcheck source=scripts/setup.sh
source "$root/scripts/setup.sh"

mode=${1:-pilot}
seconds=${2:-900}
dir=${3:-$(mktemp -d /tmp/barricon-session.XXXX)}
if [[ $mode != pilot && $mode != menus ]]; then barricon_fail "usage: $0 pilot|menus [SECONDS] [DATA_DIR]"; fi

barricon_ensure_packages native xvfb xdotool
"$root/play" --help >/dev/null
game="$root/src/Barricon.Desktop/bin/Release/play/barricon"

display=90
while [[ -e /tmp/.X11-unix/X$display ]]; do display=$((display + 1)); done
Xvfb ":$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true' EXIT
export DISPLAY=":$display" ALSOFT_DRIVERS=null
sleep 1
log="$dir/session.err"
mkdir -p "$dir"
# The pointer rests outside the window, so only the script's own clicks reach the game.
xdotool mousemove 1270 1010
if [[ $mode == pilot ]]; then
  "$game" --data-dir "$dir" --autoplay --seconds "$seconds" >"$log" 2>&1 &
else
  # The menus are the hero screen's, past the first-run guide: the pilot skips it on a new folder.
  if [[ ! -e $dir/prefs.db ]]; then "$game" --data-dir "$dir" --headless --autoplay --frames 600 >/dev/null 2>&1; fi
  "$game" --data-dir "$dir" >"$log" 2>&1 &
fi
pid=$!
# The window is found once the game has shown its first frame (and in the menus, its hero screen).
ready="first frame shown"
if [[ $mode == menus ]]; then ready="Manager All Ready"; fi
for _ in $(seq 100); do grep -q "$ready" "$log" 2>/dev/null && break; sleep 0.2; done
sleep 1
window=$(xdotool search --name BARRICON | tail -1)
eval "$(xdotool getwindowgeometry --shell "$window")"

peak=0 last=0
sample() {
  local hwm rss
  hwm=$(awk '/VmHWM/{print $2}' "/proc/$pid/status" 2>/dev/null) || return 0
  rss=$(awk '/VmRSS/{print $2}' "/proc/$pid/status" 2>/dev/null) || return 0
  peak=${hwm:-$peak} last=${rss:-$last}
}
wait_seconds() { local i; for ((i = 0; i < $1; i++)); do sample; sleep 1; done; }
# F11 until the game says it switched: a key can be lost while the window is being remapped.
full_screen() {
  local before try
  before=$(grep -c "full screen" "$log" || true)
  for try in 1 2 3 4 5; do
    kill -0 "$pid" 2>/dev/null || return 0
    xdotool windowfocus "$window" key F11 2>/dev/null || return 0
    wait_seconds 1
    if (($(grep -c "full screen" "$log" || true) > before)); then return 0; fi
  done
}
tap() { xdotool mousemove $((X + $1)) $((Y + $2)) && sleep 0.2 && xdotool mousedown 1 && sleep 0.1 && xdotool mouseup 1 || true; }
resize() { xdotool windowsize "$window" "$@" 2>/dev/null || true; }

sizes=("720 900" "600 1000" "800 800" "640 960" "700 1000" "540 960")
modes=(270 425 113) # the Game Mode panel's three buttons at 540x960: match, train, main game
start=$(date +%s) cycle=0
while kill -0 "$pid" 2>/dev/null && (($(date +%s) - start < seconds)); do
  if [[ $mode == pilot ]]; then
    wait_seconds 45
    full_screen; wait_seconds 5; full_screen; wait_seconds 5
    resize ${sizes[$((cycle % ${#sizes[@]}))]}
  else
    tap 485 42; wait_seconds 2
    tap "${modes[$((cycle % 3))]}" 337; wait_seconds 4
    full_screen; wait_seconds 3; full_screen; wait_seconds 3
    resize ${sizes[$((cycle % 5))]}; wait_seconds 3
    resize 540 960; wait_seconds 3
  fi
  cycle=$((cycle + 1))
done
kill "$pid" 2>/dev/null || true
wait "$pid" 2>/dev/null || true
echo "$mode session, $cycle rounds of changes: peak $((peak / 1024)) MB, last working set $((last / 1024)) MB"
grep "memory: window" "$log" || true
