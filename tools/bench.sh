#!/usr/bin/env bash
# Times one scene of the real program uncapped under a virtual display and prints the figures.
#   tools/bench.sh                          the hub's first page, 600 frames
#   tools/bench.sh "PreAd" 300              any scene by name, any number of frames
#   WIDTH=1280 HEIGHT=800 tools/bench.sh    another window size
#   SETTINGS=file.json tools/bench.sh ...   start from these stored settings (say, a later level)
#   CONFIG=file.json tools/bench.sh ...     run with this configuration file (say, a game opened on its board)
#   DRAG=1 tools/bench.sh "Scratch Ovoleta" with the button held, circling over the middle (scratching)
#   INPUT=file.input tools/bench.sh ...      with the taps the file lists ("FRAME X Y" a line, X and Y shares of the window;
#                                            "FRAME X Y TO-FRAME X2 Y2" a drag)
#   DEVELOPER=1 tools/bench.sh ...         with the developer switch on (start rows and test tools)
#   WARMUP=4 tools/bench.sh ...             times from 4 seconds into the scene on (a state that comes after a wait)
#   NATIVE=1 tools/bench.sh ...            the precompiled publish players run (tools/publish.sh), not the ordinary build
# Every run also times bare raylib frames of 500 sprites in the same window and prints the scene's
# median as a multiple of theirs: compare scenes (and runs on a busy machine) by that ratio.
# Targets at 960x640: median <= 8 ms, p99 <= 16.7 ms, engine <= 2 ms, peak <= 250 MB.
set -euo pipefail

scene="${1:-Ovoleta First Page}"
frames="${2:-600}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
app="$root/src/Ovoleta.App/bin/Release/net10.0/Ovoleta.App.dll"


# A throwaway home, so that a run never touches the user's settings or media cache.
scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT

if [[ -n "${CONFIG:-}" ]]; then
    mkdir -p "$scratch/config/ovoleta"
    cp "$CONFIG" "$scratch/config/ovoleta/config.json"
fi
if [[ -n "${SETTINGS:-}" ]]; then
    mkdir -p "$scratch/config/ovoleta"
    cp "$SETTINGS" "$scratch/config/ovoleta/settings.json"
fi

# The collector sizes its youngest generation by the processor's cache: on a machine of many cores that
# is tens of megabytes of garbage before the first collection. A game's frames make little garbage; a
# budget of 32 MB keeps collections rare and the process small. Only the environment sets it.
export DOTNET_GCgen0size="${DOTNET_GCgen0size:-0x2000000}"
# Players run the precompiled publish (tools/publish.sh), whose code is optimised from its first frame and
# never compiled on the way. NATIVE=1 times that publish itself, made again first when a source is newer.
# The ordinary build's tiered compiler would run a scene's first few hundred frames on quickly compiled
# code and recompile it on the way: it is told to compile each method optimised at its first call, and
# the report counts the timed frames in which something was still compiled (none in the publish).
if [[ -n "${NATIVE:-}" ]]; then
    app="$root/artifacts/app/Ovoleta.App"
    if [[ ! -x "$app" ]] || [[ -n "$(find "$root/src" \( -path '*/obj' -o -path '*/bin' \) -prune -o -type f -newer "$app" -print -quit)" ]]; then
        bash "$root/tools/publish.sh" >&2
    fi
    run=("$app")
else
    dotnet build "$root/src/Ovoleta.App/Ovoleta.App.csproj" -c Release --nologo -v quiet >/dev/null
    export DOTNET_TieredCompilation="${DOTNET_TieredCompilation:-0}"
    run=(dotnet "$app")
fi
run+=(--no-audio --width "${WIDTH:-960}" --height "${HEIGHT:-640}" --bench "$scene" --bench-frames "$frames")
if [[ -n "${DRAG:-}" ]]; then run+=(--bench-drag); fi
if [[ -n "${WARMUP:-}" ]]; then run+=(--bench-warmup "$WARMUP"); fi
if [[ -n "${INPUT:-}" ]]; then run+=(--bench-input "$(cd "$(dirname "$INPUT")" && pwd)/$(basename "$INPUT")"); fi
if [[ -n "${DEVELOPER:-}" ]]; then run+=(--developer); fi
if [[ -n "${DISPLAY:-}" ]]; then
    XDG_CONFIG_HOME="$scratch/config" XDG_DATA_HOME="$scratch/data" "${run[@]}" 2>"$scratch/log"
else
    XDG_CONFIG_HOME="$scratch/config" XDG_DATA_HOME="$scratch/data" \
        xvfb-run -a -s "-screen 0 1920x1200x24" "${run[@]}" 2>"$scratch/log"
fi || { cat "$scratch/log" >&2; exit 1; }
