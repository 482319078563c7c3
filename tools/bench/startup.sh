#!/usr/bin/env bash
# Start-up time: the program from launch to its first drawn frame and out (--frames 1), against a bare
# Raylib-cs program that opens a window of the same size, draws one frame and closes. Both are timed
# from the outside, in turn, N times each under one virtual display of their own, after one untimed
# run of each (disk caches); prints both medians and their ratio.
#   tools/bench/startup.sh        15 runs each
#   tools/bench/startup.sh 31     any number of runs
#   WIDTH=1280 HEIGHT=800 tools/bench/startup.sh
# The program runs as tools/run.sh starts it (the published, precompiled build: native where the machine
# can link one, see tools/publish.sh), on its second launch:
# the settings and device id of the first run are kept, as a player's would be.
set -euo pipefail

runs="${1:-15}"
width="${WIDTH:-960}"
height="${HEIGHT:-640}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"

bash "$root/tools/publish.sh"
dotnet build "$root/tools/bench/BareWindow/BareWindow.csproj" -c Release --nologo -v quiet >/dev/null
app="$root/artifacts/app/Ovoleta.App"
bare="$root/tools/bench/BareWindow/bin/Release/net10.0/BareWindow.dll"

scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT

cat >"$scratch/turns.sh" <<'TURNS'
#!/usr/bin/env bash
set -uo pipefail
runs="$1" width="$2" height="$3" app="$4" bare="$5" out="$6"
ms() {
    local start end
    start=$(date +%s%N)
    "$@" >/dev/null 2>>"$out/log" || echo "failed: $*" >>"$out/failures"
    end=$(date +%s%N)
    echo $(( (end - start) / 1000000 ))
}
ms dotnet "$bare" "$width" "$height" >/dev/null
ms "$app" --frames 1 --width "$width" --height "$height" >/dev/null
for ((i = 0; i < runs; i++)); do
    ms dotnet "$bare" "$width" "$height" >>"$out/bare"
    ms "$app" --frames 1 --width "$width" --height "$height" >>"$out/app"
done
TURNS

mkdir -p "$scratch/out"
XDG_CONFIG_HOME="$scratch/config" XDG_DATA_HOME="$scratch/data" \
    xvfb-run -a -s "-screen 0 1280x800x24" bash "$scratch/turns.sh" "$runs" "$width" "$height" "$app" "$bare" "$scratch/out"
if [[ -s "$scratch/out/failures" ]]; then
    cat "$scratch/out/failures" "$scratch/out/log" >&2
    exit 1
fi

median() { sort -n "$1" | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
bare_ms="$(median "$scratch/out/bare")"
app_ms="$(median "$scratch/out/app")"
echo "start-up to the first frame and out, ${width}x${height}, median of $runs runs each, in turn"
echo "  bare Raylib-cs window: ${bare_ms} ms"
echo "  Ovoleta:               ${app_ms} ms"
awk -v a="$app_ms" -v b="$bare_ms" 'BEGIN { printf "  ratio:                 %.2f (target <= 1.30)\n", a / b }'
