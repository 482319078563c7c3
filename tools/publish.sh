#!/usr/bin/env bash
# Publishes the program precompiled for this machine into artifacts/app, which is what tools/run.sh
# starts. Self-contained and composite: the runtime's own libraries are compiled in one image with ours,
# so that their generic code over our value types (lists of draw commands, tuples, sorts) is
# precompiled too; a publish that leaves the framework outside compiles those at every start, several
# hundred methods, much of it on the start's critical path. The cost is a longer publish after a change
# (the one image is made again whole) and a larger folder.
set -euo pipefail
cd "$(dirname "$0")/.."
# Component files left by a publish that was not composite would be taken for up to date beside the
# new image, and the runtime refuses such a mix at start.
r2r=src/Ovoleta.App/obj/Release/net10.0/linux-x64/R2R
[ -f "$r2r/Ovoleta.App.r2r.dll" ] || rm -rf "$r2r"
dotnet publish src/Ovoleta.App/Ovoleta.App.csproj -c Release --use-current-runtime --self-contained true \
    -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -o artifacts/app --nologo -v quiet >/dev/null
