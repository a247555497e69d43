#!/usr/bin/env bash
# Installs what is missing, builds, and starts the game: ./run.sh [options of out/orvik]
set -euo pipefail
cd "$(dirname "$0")"
# Help is answered at once: by the program already built, else by this line, without the install and the build.
for argument in "$@"; do
    if [ "$argument" = --help ] || [ "$argument" = -h ] || [ "$argument" = "-?" ]; then
        if [ -x out/orvik ]; then
            exec out/orvik --help
        fi
        echo "Usage: ./run.sh [options of out/orvik]: installs what is missing, builds out/orvik and starts it with the stand-in."
        echo "README.md lists the options; once built, ./run.sh --help shows them."
        exit 0
    fi
done
. scripts/setup.sh
orvik_setup
orvik_build
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
    echo "No display: running on a virtual screen."
    orvik_screen
fi
exec out/orvik "$@"
