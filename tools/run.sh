#!/usr/bin/env bash
# Sets up what is missing and runs the program in a window (under Xvfb when there is no display).
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh
bash tools/publish.sh
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x800x24" dotnet artifacts/app/Ovoleta.App.dll "$@"
fi
exec dotnet artifacts/app/Ovoleta.App.dll "$@"
