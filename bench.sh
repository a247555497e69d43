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
orvik_screen
"${bench[@]}" "$@"
