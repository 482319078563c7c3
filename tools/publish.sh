#!/usr/bin/env bash
# Publishes the program precompiled for this machine into artifacts/app; tools/run.sh starts
# artifacts/app/Ovoleta.App.
#
# Natively compiled (Native AOT) where a C toolchain is there to link it: every method, the runtime's
# generic code over our value types included, is machine code before the start, so the first frame
# compiles nothing and the start loads one file. Linking needs clang or gcc (the compiler takes either).
#
# Otherwise, or when that publish fails, self-contained composite ReadyToRun: the runtime's own
# libraries are compiled in one image with ours, so that most of their generic code over our value
# types is precompiled too; what it does not hold (some hundred methods) is compiled at the start.
# OVOLETA_PUBLISH=r2r asks for this form whatever the machine has.
#
# Either is made again whole after a change: up to a few minutes.
set -euo pipefail
cd "$(dirname "$0")/.."
out=artifacts/app
common=(src/Ovoleta.App/Ovoleta.App.csproj -c Release --use-current-runtime --self-contained true --nologo -v quiet)

native() {
  local log
  log=$(mktemp)
  if dotnet publish "${common[@]}" -p:PublishAot=true -o "$out" >"$log" 2>&1; then
    rm -f "$log"
    return 0
  fi
  echo "The native publish failed; its last lines:" >&2
  grep -E "error|Error" "$log" | tail -n 5 >&2 || tail -n 5 "$log" >&2
  rm -f "$log"
  return 1
}

ready_to_run() {
  # Component files left by a publish that was not composite would be taken for up to date beside
  # the new image, and the runtime refuses such a mix at start.
  local r2r=src/Ovoleta.App/obj/Release/net10.0/linux-x64/R2R
  [ -f "$r2r/Ovoleta.App.r2r.dll" ] || rm -rf "$r2r"
  dotnet publish "${common[@]}" -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -o "$out" >/dev/null
}

# A folder left by the other form would keep files that the new one does not write.
rm -rf "$out"
if [ "${OVOLETA_PUBLISH:-}" = r2r ]; then
  ready_to_run
elif ! command -v clang >/dev/null 2>&1 && ! command -v gcc >/dev/null 2>&1; then
  echo "No C toolchain (clang or gcc) to link a native build: publishing the ReadyToRun build instead." >&2
  ready_to_run
elif ! native; then
  echo "Publishing the ReadyToRun build instead." >&2
  rm -rf "$out"
  ready_to_run
fi
