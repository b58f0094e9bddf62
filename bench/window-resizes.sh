#!/usr/bin/env bash
# Resizes the game's window N times in a row through the driver (wide, narrow, tall, fullscreen and back,
# two frames drawn at each) and prints one JSON line with the process's resident memory after a warm-up
# and then every 20 resizes. A texture or shadow map made per size and never freed shows as growth.
#   xvfb-run -a -s "-screen 0 2560x1440x24" bench/window-resizes.sh [N]
set -euo pipefail
cd "$(dirname "$0")/.."
n=${1:-100}
[ -n "${DISPLAY:-}" ] || { echo "window-resizes: no display; run it under xvfb-run" >&2; exit 3; }
dotnet build src/Skyhub.Desktop -v q -nologo >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

coproc GAME { XDG_CONFIG_HOME="$data/config" exec dotnet src/Skyhub.Desktop/bin/Debug/net10.0/linux-x64/skyhub.dll --script - --data-dir "$data/game" --seed 1 2>/dev/null; }
ask() { echo "$1" >&"${GAME[1]}"; read -r answer <&"${GAME[0]}"; }
rss() { awk '/VmRSS/ { printf "%.1f", $2 / 1024 }' "/proc/$GAME_PID/status"; }
shapes=("window 1200 700" "window 360 900" "window 1920 1080" "window fullscreen" "window 540 960" "window 1280 800")
resize() { echo "${shapes[$(($1 % ${#shapes[@]}))]}" >&"${GAME[1]}"; echo "frames 2" >&"${GAME[1]}"; ask window; }

echo "start" >&"${GAME[1]}"; ask window
for i in $(seq 0 11); do resize "$i"; done
samples=("$(rss)")
start=$(date +%s.%N)
for i in $(seq 1 "$n"); do
  resize "$i"
  if [ $((i % 20)) -eq 0 ]; then samples+=("$(rss)"); fi
done
end=$(date +%s.%N)
echo "quit" >&"${GAME[1]}"
exec {GAME[1]}>&-
wait "$GAME_PID" || true
ms=$(awk -v a="$start" -v b="$end" -v n="$n" 'BEGIN { printf "%.1f", (b - a) * 1000 / n }')
growth=$(awk -v a="${samples[0]}" -v b="${samples[-1]}" 'BEGIN { printf "%.1f", b - a }')
echo "{\"resizes\":$n,\"msPerResize\":$ms,\"rssMb\":[$(IFS=,; echo "${samples[*]}")],\"rssGrowthMb\":$growth}"
