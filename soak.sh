#!/usr/bin/env bash
# Plays the stand-in for 20,000 frames (or ./soak.sh FRAMES) and prints the live figures of every round of 1,800
# frames; fails on a logged failure or a figure that climbs after the first round. On a virtual screen this takes
# about ten minutes (the village draws at well under 60 frames a second). ./test.sh plays three rounds of it.
set -euo pipefail
cd "$(dirname "$0")"
usage="Usage: ./soak.sh [FRAMES]: plays FRAMES frames of the stand-in (20000 unless given; at least 3600, two rounds)."
frames="${1-20000}"
if [ "$frames" = --help ] || [ "$frames" = -h ]; then
    echo "$usage"
    exit 0
fi
# A figure mistyped would otherwise play some other number of frames after the whole build.
if [ $# -gt 1 ] || ! [[ "$frames" =~ ^[0-9]{1,9}$ ]] || [ "$frames" -lt 3600 ]; then
    echo "soak: '$*' is not one number of frames, 3600 or more. $usage" >&2
    exit 2
fi
. scripts/setup.sh
orvik_setup
orvik_build
orvik_screen
export ORVIK_SOAK_FRAMES="$frames"
dotnet test tests/Orvik.Tests -c Release -nologo -v quiet --logger "console;verbosity=detailed" \
    --filter "FullyQualifiedName~SoakTests.The_stand_in_plays_round_after_round"
