#!/usr/bin/env bash
# Builds everything (benchmarks included), then runs every test; window tests get a virtual X display.
set -euo pipefail
cd "$(dirname "$0")"
dotnet build Tarvok.sln -c Release
exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test Tarvok.sln -c Release --no-build "$@"
