#!/usr/bin/env bash
# Measures the desktop game's start and drawing under a virtual display with the software OpenGL
# rasteriser: a cold start (empty sprite cache, new player), a warm start (cache filled, the same
# player again, still in the tutorial's welcome) and a returning player's start (cache filled, six
# stores on a saved street, whose camera comes down to the street; its first run also draws the
# pictures a new player had not seen yet, its second finds them all cached). Each run reports the
# seconds to the first frame, to the street's first frame and to a playable street, the longest
# frame of the start, then the frame times, the CPU use and the bytes a frame allocates over ten
# seconds of the resting street.
#
#   tools/measure-drawing.sh [--window WxH] [--threads N] [--build DIR]
#
# --window   window size in pixels (default 540x960)
# --threads  rasteriser threads, LP_NUM_THREADS (default 4)
# --build    folder with a built Ovanti.Desktop (default: a Release build made here)
# The saved street comes from the tools' street fixture (a Release build of tools/Ovanti.Tools).
set -euo pipefail

window=540x960
threads=4
build=
while [[ $# -gt 0 ]]; do
  case "$1" in
    --window) window=$2; shift 2 ;;
    --threads) threads=$2; shift 2 ;;
    --build) build=$2; shift 2 ;;
    *) echo "unknown option $1" >&2; exit 2 ;;
  esac
done

root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
if [[ -z "$build" ]]; then
  build="$work/build"
  dotnet build "$root/src/Ovanti.Desktop" -c Release -o "$build" -nologo -v quiet >/dev/null
fi
width=${window%x*}
height=${window#*x}
screen="$((width + 64))x$((height + 64))x24"

run() {
  local save=${2:-$work/save}
  XDG_CACHE_HOME="$work/cache" XDG_CONFIG_HOME="$work/config" XDG_DATA_HOME="$work/data" \
  LIBGL_ALWAYS_SOFTWARE=1 LP_NUM_THREADS="$threads" OVANTI_TIMINGS="$work/$1.txt" \
    xvfb-run -a -s "-screen 0 $screen" "$build/Ovanti.Desktop" --data-dir "$save" --window "$window" --seed 1 \
    >/dev/null 2>&1
  echo "$1 start ($window, LP_NUM_THREADS=$threads):"
  sed 's/^/  /' "$work/$1.txt"
}

run cold
run warm
dotnet run --project "$root/tools/Ovanti.Tools" -c Release -- street --out "$work/returning" --owned 6 --lot 3 >/dev/null
cp -r "$work/save/cache" "$work/returning/cache"
run returning-first "$work/returning"
run returning "$work/returning"
