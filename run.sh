#!/usr/bin/env bash
# Installs what is missing, builds, and starts the game: ./run.sh [options of out/orvik]
set -euo pipefail
cd "$(dirname "$0")"
. scripts/setup.sh
orvik_setup
orvik_build
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
    echo "No display: running on a virtual screen."
    orvik_screen
fi
exec out/orvik "$@"
