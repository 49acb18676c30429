#!/usr/bin/env bash
# Builds the game and the empty yardstick window in Release, then measures both in one run under
# a virtual display (unless one is already there).
# Usage: bench/window-bench.sh [--rounds N] [--starts N (extra starts timed each round)] [--cpu-seconds S]
#        [--also NAME=path/to/balloon-numbers.dll ...] (other builds of the game, on the first screen)
#        bench/window-bench.sh --motion [--rounds N]   each moving screen against the empty window
#                and the motion yardstick, CPU per frame drawn
#        bench/window-bench.sh --all [...]   both tables in one run (the README's come from one)
#        --aot   also measures the game and the empty window built ahead of time (NativeAOT, into
#                bench/aot/); with --motion alone, the game built ahead of time against the
#                yardstick (with --all the motion table stays the dotnet build's)
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release src/App -v q -nologo
dotnet build -c Release bench/EmptyWindow -v q -nologo
dotnet build -c Release bench/MotionYardstick -v q -nologo
dotnet build -c Release bench/WindowBench -v q -nologo
if [[ " $* " == *" --aot "* ]]; then
  dotnet publish src/App -c Release -r linux-x64 -p:PublishAot=true -o bench/aot/game -v q -nologo
  dotnet publish bench/EmptyWindow -c Release -r linux-x64 -p:PublishAot=true -o bench/aot/empty -v q -nologo
fi
run=(dotnet bench/WindowBench/bin/Release/net10.0/WindowBench.dll "$@")
if [[ -z "${DISPLAY:-}" ]]; then
  xvfb-run -a -s "-screen 0 1920x1080x24" "${run[@]}"
else
  "${run[@]}"
fi
