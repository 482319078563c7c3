#!/usr/bin/env bash
# Sets up what is missing and runs every test, the window smoke test included; prints "N passed, N failed".
#
# Each test project runs in a process of its own (the window tests in five), all side by side. The system tests (Ovoleta.Tests) run
# one at a time inside their process, because the scenes they drive share class-wide state (the clock,
# the singletons the games name); so they are dealt by namespace to a few processes of their own. The
# last share is "everything the others do not name", so a new test always runs somewhere.
set -uo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh || exit 1
# The four generated tap-game copies must be what the generator makes of Frolla's.
python3 tools/tapcopies/make.py --check
copies=$?
rm -rf tr
mkdir -p tr
dotnet build Ovoleta.slnx --nologo -v quiet -clp:ErrorsOnly || { echo "0 passed, 0 failed (the build failed)"; exit 1; }

# Every window the tests open is small and its pictures are checked, not timed: the software renderer's
# two threads each (it starts one for every core by default) keep a dozen windows side by side from
# crowding the processors, which once let a cold program miss a click or a time-out.
export LP_NUM_THREADS="${LP_NUM_THREADS:-2}"

system=Ovoleta.Tests
shares=(
  "FullyQualifiedName~$system.Games.Pomzap.DesignBotTests+Odd"
  "FullyQualifiedName~$system.Games.Pomzap.DesignBotTests+Even"
  "FullyQualifiedName~$system.Games.Racing."
  "FullyQualifiedName~$system.Games.Arcade.|FullyQualifiedName~$system.Games.Jamvale.|FullyQualifiedName~$system.Games.Vexlume."
  # The play-through table, a minute of thirty games' roads, in a process of its own beside the others.
  "FullyQualifiedName~$system.PlayThrough."
)
rest=""
for s in "${shares[@]}"; do
  IFS='|' read -ra parts <<< "$s"
  for p in "${parts[@]}"; do rest+="${rest:+&}${p/\~/!~}"; done
done
shares+=("$rest")

# Job control on: a job started with & in a script without it has Ctrl+C ignored, and so would every
# program its tests start (the test of Ctrl+C among them). Each job then has a process group of its
# own, so an interrupt or end of this script ends them.
set -m
pids=()
stop() { for p in "${pids[@]}"; do kill -TERM -- "-$p" 2>/dev/null; done; }
trap 'stop; exit 130' INT TERM
run() { # name, project, [filter], [most tests at once]
  local name=$1 project=$2
  local args=(test "$project" --no-build --nologo --logger "trx;LogFileName=$name.trx" --results-directory tr)
  [ $# -gt 2 ] && args+=(--filter "$3")
  [ $# -gt 3 ] && args+=(-- "xUnit.MaxParallelThreads=$4")
  # A script started with '&' by a shell without job control has Ctrl+C ignored, and that would pass to
  # every program the tests start (the test of Ctrl+C among them): each job gets it back.
  env --default-signal=INT dotnet "${args[@]}" > "tr/$name.log" 2>&1 &
  pids+=($!)
}
# The window roads that hang on the frame's time-outs go one at a time, in three processes of their own.
# Four windows at a time beside them: with one for every core, a cold program now and then missed a click.
# The banner checks only photograph a scene and read its layout, clicking nothing: all their parts at once.
banners="FullyQualifiedName~Window.Tests.BannerWindowTests"
run window tests/Window.Tests "RoadShare!=1&RoadShare!=2&RoadShare!=3&${banners/\~/!~}" 4
run window-banners tests/Window.Tests "$banners" 8
for share in 1 2 3; do run "window-roads-$share" tests/Window.Tests "RoadShare=$share"; done
run engine tests/Engine.Tests
run integration tests/Integration.Tests
for i in "${!shares[@]}"; do run "system-$((i + 1))" tests/Ovoleta.Tests "${shares[$i]}"; done

status=0
for p in "${pids[@]}"; do wait "$p" || status=1; done
for f in tr/*.log; do
  name=$(basename "$f" .log)
  grep -E "^(Passed|Failed)!|^\s+Failed " "$f" | sed "s|^|$name: |"
  # A share whose filter names nothing any more must not pass by running nothing.
  grep -q 'total="[1-9]' "tr/$name.trx" 2>/dev/null || { echo "$name: ran no test"; status=1; }
done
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
