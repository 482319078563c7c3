#!/usr/bin/env bash
# Publishes the program precompiled (ReadyToRun) for this machine into artifacts/app, which is what
# tools/run.sh starts: most of the start-up would otherwise go to compiling the frame's code.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet publish src/Ovoleta.App/Ovoleta.App.csproj -c Release --use-current-runtime --self-contained false \
    -p:PublishReadyToRun=true -o artifacts/app --nologo -v quiet >/dev/null
