#!/usr/bin/env bash
# Installs what is missing, builds, checks formatting and runs every test on a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"
. scripts/setup.sh
orvik_setup
orvik_build
dotnet format whitespace orvik.sln --verify-no-changes -v quiet
orvik_screen
dotnet test orvik.sln -c Release -nologo -v quiet --logger "console;verbosity=minimal"
