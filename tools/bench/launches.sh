#!/usr/bin/env bash
# Start-up robustness: starts the program N times (500 unless told) with --frames 1, eight at a time on
# one virtual display, each on a profile of its own (one program runs per profile), and prints how many
# exited 0; the exit codes of the others are listed, a signal as 128+N.
#   tools/bench/launches.sh          500 launches
#   tools/bench/launches.sh 100 4    100 launches, four at a time
set -euo pipefail

total="${1:-500}"
parallel="${2:-8}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"

bash "$root/tools/publish.sh"
app="$root/artifacts/app/Ovoleta.App"
scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT

cat >"$scratch/one.sh" <<'ONE'
#!/usr/bin/env bash
i="$1" app="$2" scratch="$3"
XDG_CONFIG_HOME="$scratch/p$i/config" XDG_DATA_HOME="$scratch/p$i/data" \
    "$app" --frames 1 >"$scratch/p$i.log" 2>&1
echo "$?" >"$scratch/p$i.rc"
ONE

cat >"$scratch/all.sh" <<'ALL'
#!/usr/bin/env bash
total="$1" parallel="$2" app="$3" scratch="$4"
seq 1 "$total" | xargs -P "$parallel" -I{} bash "$scratch/one.sh" {} "$app" "$scratch"
ALL

xvfb-run -a -s "-screen 0 1280x1024x24" bash "$scratch/all.sh" "$total" "$parallel" "$app" "$scratch"
ok=$(cat "$scratch"/p*.rc | grep -cx 0 || true)
echo "launches that exited 0: $ok of $total ($parallel at a time on one display)"
if [[ "$ok" -ne "$total" ]]; then
    echo "other exit codes (count code):"
    cat "$scratch"/p*.rc | grep -vx 0 | sort | uniq -c
    for f in "$scratch"/p*.rc; do
        if [[ "$(cat "$f")" != 0 ]]; then echo "the log of one of them:"; tail -n 5 "${f%.rc}.log"; break; fi
    done
    exit 1
fi
