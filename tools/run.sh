#!/usr/bin/env bash
# Sets up what is missing and runs the program in a window (in a private virtual display when there is
# no display).
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh
bash tools/publish.sh
# The collector sizes its youngest generation by the processor's cache: on a machine of many cores that
# is tens of megabytes of garbage before the first collection. A game's frames make little garbage; a
# budget of 32 MB keeps collections rare and the process small. Only the environment sets it.
export DOTNET_GCgen0size="${DOTNET_GCgen0size:-0x2000000}"
program=(dotnet artifacts/app/Ovoleta.App.dll "$@")
if [ -n "${DISPLAY:-}" ]; then
  exec "${program[@]}"
fi

# The virtual display runs in a session of its own: Ctrl+C then reaches only the program, which ends as
# if its window were closed (settings written), and the display goes once the program has gone.
number_file=$(mktemp)
setsid Xvfb -displayfd 3 -screen 0 1920x1200x24 -nolisten tcp 3>"$number_file" 2>/dev/null &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null; rm -f "$number_file"' EXIT
for _ in $(seq 100); do
  [ -s "$number_file" ] && break
  kill -0 "$xvfb" 2>/dev/null || { echo "The virtual display did not start." >&2; exit 1; }
  sleep 0.1
done
[ -s "$number_file" ] || { echo "The virtual display named no display within 10 s." >&2; exit 1; }
export DISPLAY=":$(head -n 1 "$number_file")"
status=0
"${program[@]}" || status=$?
exit "$status"
