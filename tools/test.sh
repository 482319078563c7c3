#!/usr/bin/env bash
# Sets up what is missing and runs every test, the window smoke test included; prints "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh || exit 1
# The four generated tap-game copies must be what the generator makes of Frolla's.
python3 tools/tapcopies/make.py --check
copies=$?
rm -rf tr
dotnet test Ovoleta.slnx --nologo --logger "trx" --results-directory tr
status=$?
[ "$copies" -ne 0 ] && status=1
passed=0; failed=0
for f in tr/*.trx; do
  [ -f "$f" ] || continue
  line=$(grep -oE '<Counters [^>]*' "$f" | head -n 1)
  p=$(echo "$line" | sed -nE 's/.* passed="([0-9]+)".*/\1/p'); f2=$(echo "$line" | sed -nE 's/.* failed="([0-9]+)".*/\1/p')
  passed=$((passed + ${p:-0})); failed=$((failed + ${f2:-0}))
done
echo "$passed passed, $failed failed"
exit $status
