#!/usr/bin/env bash
# Builds the game and the empty yardstick window in Release, then measures both in one run under
# a virtual display (unless one is already there).
# Usage: bench/window-bench.sh [--rounds N] [--starts N (extra starts timed each round)] [--cpu-seconds S]
#        [--also NAME=path/to/balloon-numbers.dll ...] (other builds of the game, on the first screen)
#        bench/window-bench.sh --motion [--rounds N]   each moving screen against the motion yardstick
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release src/App -v q -nologo
dotnet build -c Release bench/EmptyWindow -v q -nologo
dotnet build -c Release bench/MotionYardstick -v q -nologo
dotnet build -c Release bench/WindowBench -v q -nologo
run=(dotnet bench/WindowBench/bin/Release/net10.0/WindowBench.dll "$@")
if [[ -z "${DISPLAY:-}" ]]; then
  xvfb-run -a -s "-screen 0 1920x1080x24" "${run[@]}"
else
  "${run[@]}"
fi
