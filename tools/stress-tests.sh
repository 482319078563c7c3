#!/usr/bin/env bash
# The test suite under load: starts a background load of twice the machine's cores (busy loops at the
# lowest priority, ended with this script), runs `tools/test.sh` five times (or N: tools/stress-tests.sh N)
# and prints how many runs were green and how long each took.
set -uo pipefail
cd "$(dirname "$0")/.."
runs="${1:-5}"
cores=$(nproc)
load=()
cleanup() { for p in "${load[@]}"; do kill "$p" 2>/dev/null; done; }
trap cleanup EXIT
for ((i = 0; i < 2 * cores; i++)); do
  nice -n 19 bash -c 'while :; do :; done' &
  load+=($!)
done
green=0
for ((r = 1; r <= runs; r++)); do
  start=$(date +%s)
  if bash tools/test.sh > "stress-run-$r.log" 2>&1; then green=$((green + 1)); verdict=green; else verdict=red; fi
  # Each run's test output (tr/) is kept beside its log, for the failures' messages.
  rm -rf "stress-run-$r"; cp -r tr "stress-run-$r"
  echo "run $r: $verdict in $(( $(date +%s) - start )) s ($(tail -n 1 "stress-run-$r.log"))"
done
echo "green runs: $green of $runs, under a load of $((2 * cores)) busy loops on $cores cores"
[ "$green" -eq "$runs" ]
