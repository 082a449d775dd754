#!/usr/bin/env bash
# Start-up and memory of the game's executable in a real window: launch to the "First frame drawn" log line (the
# splash screen complete and taking clicks), and the resident size a few seconds later, still on the splash screen.
# Prints one JSON line.
#
#   bench/startup.sh [--exe PATH] [--settle SECONDS] [--display :N]
#
# PATH defaults to the Release build (dotnet build -c Release src/Stardrift.Desktop). Every run uses a fresh data
# folder. Without --display it starts its own Xvfb and stops it (by its pid) at the end. Unless ALSOFT_CONF is set,
# OpenAL plays into its wave writer (to /dev/null), so the game has a sound device as a player's machine does.
# A new X server has the mouse pointer in the middle of the screen, which in a 1280x720 window is on the splash
# screen's play button: the cabin's art is then readied from the start, as for a player resting the mouse there.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
exe="$here/src/Stardrift.Desktop/bin/Release/net10.0/Stardrift"
settle=3
display=""
while (($#)); do
  case "$1" in
    --exe) exe="$2"; shift 2 ;;
    --settle) settle="$2"; shift 2 ;;
    --display) display="$2"; shift 2 ;;
    *) echo "startup.sh: unknown option $1" >&2; exit 2 ;;
  esac
done
[[ -x "$exe" ]] || { echo "startup.sh: no executable at $exe (build it with -c Release)" >&2; exit 2; }

data="$(mktemp -d "${TMPDIR:-/tmp}/stardrift-startup-XXXXXX")"
xvfb_pid="" game_pid=""
cleanup() {
  [[ -n "$game_pid" ]] && kill "$game_pid" 2>/dev/null && wait "$game_pid" 2>/dev/null
  [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null && wait "$xvfb_pid" 2>/dev/null
  rm -rf "$data"
}
trap cleanup EXIT

if [[ -z "$display" ]]; then
  exec {fd}<> <(:)
  Xvfb -displayfd "$fd" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb_pid=$!
  read -r -t 10 -u "$fd" n || { echo "startup.sh: Xvfb did not come up" >&2; exit 1; }
  display=":$n"
fi

if [[ -z "${ALSOFT_CONF:-}" ]]; then
  printf 'drivers = wave\n[wave]\nfile = /dev/null\n' >"$data/alsoft.conf"
  export ALSOFT_CONF="$data/alsoft.conf"
fi
log="$data/stardrift.log"
launch_ns="$(date +%s%N)"
DISPLAY="$display" STARDRIFT_DATA_DIR="$data" "$exe" --release >/dev/null 2>&1 &
game_pid=$!
line=""
for _ in $(seq 1 600); do
  line="$(grep -m1 'First frame drawn' "$log" 2>/dev/null || true)"
  [[ -n "$line" ]] && break
  kill -0 "$game_pid" 2>/dev/null || { echo "startup.sh: the game ended before its first frame" >&2; exit 1; }
  sleep 0.02
done
[[ -n "$line" ]] || { echo "startup.sh: no first frame within 12 s" >&2; exit 1; }
first_ns="$(date -d "$(cut -c1-23 <<<"$line")" +%s%N)"
sleep "$settle"
rss_kb="$(awk '/^VmRSS/ {print $2}' "/proc/$game_pid/status")"
hwm_kb="$(awk '/^VmHWM/ {print $2}' "/proc/$game_pid/status")"
printf '{"launch_to_first_frame_ms":%d,"rss_mb":%.1f,"peak_rss_mb":%.1f,"settle_s":%s}\n' \
  $(((first_ns - launch_ns) / 1000000)) "$(bc -l <<<"$rss_kb/1024")" "$(bc -l <<<"$hwm_kb/1024")" "$settle"
