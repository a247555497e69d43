#!/usr/bin/env bash
# Builds and prints the benchmarks, each beside its target; ./bench.sh --help names them.
set -euo pipefail
cd "$(dirname "$0")"
. scripts/setup.sh
orvik_setup
# Help and the names given are answered by the benchmark program alone, before the program and the stand-in are built.
bench=(dotnet run --project bench/Orvik.Bench -c Release -v quiet --)
for argument in "$@"; do
    if [ "$argument" = --help ] || [ "$argument" = -h ]; then
        exec "${bench[@]}" --help
    fi
done
"${bench[@]}" --check "$@"
orvik_build
# The start-up yardstick is a program of its own, published as out/orvik is: self-contained and compiled ahead of time.
if [ $# = 0 ] || [[ " $* " = *" StartupFigure "* ]]; then
    dotnet publish bench/Orvik.StartupWindow -c Release -r linux-x64 --self-contained true \
        -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -o bench/out/startup-window -v quiet -nologo
fi
orvik_screen
"${bench[@]}" "$@"
