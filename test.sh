#!/usr/bin/env bash
# Installs what is missing, builds, checks formatting and runs every test on a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"
. scripts/setup.sh
orvik_setup
orvik_build
dotnet format whitespace orvik.sln --verify-no-changes -v quiet
orvik_screen
summary=$(mktemp)
status=0
dotnet test orvik.sln -c Release -nologo -v quiet --logger "console;verbosity=minimal" --filter "Run!=Alone" | tee "$summary" || status=$?
# Tests that leave the engine's settings scrambled run in a process of their own.
dotnet test orvik.sln -c Release -nologo -v quiet --no-build --logger "console;verbosity=minimal" --filter "Run=Alone" | tee -a "$summary" || status=$?
# One plain closing line for whoever reads the end of the log.
awk '/(Passed|Failed)!/ { for (i = 1; i < NF; i++) { if ($i == "Passed:") p += $(i + 1); if ($i == "Failed:") f += $(i + 1) } }
     END { printf "%d passed, %d failed\n", p, f }' "$summary"
rm -f "$summary"
exit "$status"
