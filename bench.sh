#!/usr/bin/env bash
# Builds and prints the benchmarks, each beside its target.
set -euo pipefail
cd "$(dirname "$0")"
. scripts/setup.sh
orvik_setup
orvik_build
orvik_screen
dotnet run --project bench/Orvik.Bench -c Release -- "$@"
