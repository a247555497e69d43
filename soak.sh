#!/usr/bin/env bash
# Plays the stand-in for 20,000 frames (or ./soak.sh FRAMES) and prints the live figures of every round of 1,800
# frames; fails on a logged failure or a figure that climbs after the first round. On a virtual screen this takes
# about ten minutes (the village draws at well under 60 frames a second). ./test.sh plays three rounds of it.
set -euo pipefail
cd "$(dirname "$0")"
. scripts/setup.sh
orvik_setup
orvik_build
orvik_screen
export ORVIK_SOAK_FRAMES="${1:-20000}"
dotnet test tests/Orvik.Tests -c Release -nologo -v quiet --logger "console;verbosity=detailed" \
    --filter "FullyQualifiedName~SoakTests.The_stand_in_plays_round_after_round"
