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
program=(artifacts/app/Ovoleta.App "$@")
if [ -n "${DISPLAY:-}" ]; then
  exec "${program[@]}"
fi

# The virtual display runs in a session of its own: Ctrl+C then reaches only the program, which ends as
# if its window were closed (settings written), and the display goes once the program has gone.
# Xvfb names the display it took on descriptor 3 once it is ready; that may take many seconds on a loaded
# machine, so the wait lasts as long as Xvfb lives (two minutes at the most), and a server that ended
# without naming one (a number taken between its look and its bind) is started once more.
number_file=$(mktemp)
xvfb=
trap 'if [ -n "$xvfb" ]; then kill "$xvfb" 2>/dev/null; fi; rm -f "$number_file"' EXIT
start_display() {
  : >"$number_file"
  setsid Xvfb -displayfd 3 -screen 0 1920x1200x24 -nolisten tcp 3>"$number_file" 2>/dev/null &
  xvfb=$!
  local deadline=$((SECONDS + 120))
  while [ "$SECONDS" -lt "$deadline" ]; do
    # The number's line is complete once it ends in a newline.
    [ -n "$(tail -c 1 "$number_file")" ] || { [ -s "$number_file" ] && return 0; }
    kill -0 "$xvfb" 2>/dev/null || { xvfb=; return 1; }
    sleep 0.1
  done
  echo "The virtual display was still starting after two minutes." >&2
  exit 1
}
if ! start_display; then
  start_display || { echo "The virtual display did not start (twice)." >&2; exit 1; }
fi
export DISPLAY=":$(head -n 1 "$number_file")"
status=0
"${program[@]}" || status=$?
exit "$status"
