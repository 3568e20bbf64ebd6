#!/usr/bin/env bash
# Starts the game on the current X display and checks that its window carries the game's icon at
# every size desktops ask for (the _NET_WM_ICON property); prints the sizes found.
#
#   tools/check-window-icon.sh GAME DATA_DIR
#
# Run it under a display, e.g. xvfb-run -a tools/check-window-icon.sh ./Ovanti.Desktop /tmp/data.
# Needs xdotool and xprop (Debian: xdotool, x11-utils). The game runs with no .NET on its PATH.
set -euo pipefail
game=$1
data=$2

env -i PATH=/usr/bin:/bin HOME="$data/home" DISPLAY="$DISPLAY" XAUTHORITY="${XAUTHORITY:-}" \
  "$game" --data-dir "$data" --frames 600 >/dev/null 2>&1 &
pid=$!
trap 'kill "$pid" 2>/dev/null || true' EXIT
window=
for _ in $(seq 1 300); do
  window=$(xdotool search --pid "$pid" 2>/dev/null | head -1 || true)
  [[ -n "$window" ]] && break
  sleep 0.1
done
if [[ -z "$window" ]]; then
  echo "check-window-icon: the game opened no window" >&2
  exit 1
fi
sizes=""
for _ in $(seq 1 50); do
  sizes=$(xprop -len 4000000 -id "$window" _NET_WM_ICON | grep -o 'Icon ([0-9]* x [0-9]*)' | tr '\n' ' ' || true)
  [[ -n "$sizes" ]] && break
  sleep 0.1
done
echo "window $window: ${sizes:-no icon}"
for side in 16 32 48 64 128 256; do
  if [[ $sizes != *"Icon ($side x $side)"* ]]; then
    echo "check-window-icon: the window has no ${side}x$side icon" >&2
    exit 1
  fi
done
