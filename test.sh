#!/usr/bin/env bash
# Installs what is missing, builds, checks formatting and runs every test on a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"
usage="Usage: ./test.sh: installs what is missing, builds, checks formatting and runs every test (it takes no arguments)."
if [ "${1-}" = --help ] || [ "${1-}" = -h ]; then
    echo "$usage"
    exit 0
fi
# An argument is never a choice of tests: refused, it does not cost a whole run.
if [ $# -gt 0 ]; then
    echo "test: '$*' is not understood. $usage" >&2
    exit 2
fi
. scripts/setup.sh
orvik_setup
orvik_build
dotnet format whitespace orvik.sln --verify-no-changes -v quiet
dotnet build orvik.sln -c Release -nologo -v quiet
# The tests run in several processes at once, each with an engine and a virtual screen of its own (one screen's
# clipboard, focus and pointer are shared by every window on it). The processes take the folders and classes of
# the test project named below, about even in time (the soak, which plays the program round after round, alone);
# each takes what the ones before it have not, and the last takes every test not named, so none is left out.
groups=(
    "EndToEnd.SoakTests"
    "Rendering.LightReachTests Rendering.EntryArgumentTests Rendering.ReflectionCaptureTests Rendering.ShadowTests Rendering.EntryTests Rendering.NativeCallbackTests Rendering.DepthTextureTests"
    "Rendering Files"
    "Render2D Values Generator Sound"
    "Cameras Widgets World3D Video Samples"
    "EndToEnd.ProgramTests"
    "EndToEnd"
    "Structure Abuse Physics2D Particles Networking"
)
filters=()
taken=""
for group in "${groups[@]}"; do
    filter=""
    for folder in $group; do
        filter="$filter${filter:+|}FullyQualifiedName~Orvik.Tests.$folder."
    done
    filters+=("($filter)$taken")
    for folder in $group; do
        taken="$taken&FullyQualifiedName!~Orvik.Tests.$folder."
    done
done
filters+=("${taken#&}")

# The closing line counts the test runner's own words ("Passed!", "Failed:"), which it writes in the user's language:
# under a German locale every count would be 0.
export DOTNET_CLI_UI_LANGUAGE=en
logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
pids=()
for i in "${!filters[@]}"; do
    # Each process keeps its user folders apart too, so that no two write one settings file or cache.
    (
        unset DISPLAY WAYLAND_DISPLAY
        orvik_screen
        export XDG_DATA_HOME="$logs/home-$i/data" XDG_CACHE_HOME="$logs/home-$i/cache" XDG_CONFIG_HOME="$logs/home-$i/config"
        # A script starts its background commands with Ctrl-C ignored, and the program would inherit that; the
        # tests that send it the signal need its usual meaning back.
        env --default-signal=INT dotnet test tests/Orvik.Tests/Orvik.Tests.csproj -c Release -nologo -v quiet --no-build \
            --logger "console;verbosity=minimal" --filter "${filters[$i]}"
    ) >"$logs/$i.log" 2>&1 &
    pids+=($!)
done
status=0
for i in "${!pids[@]}"; do
    wait "${pids[$i]}" || status=$?
    echo "--- tests: ${filters[$i]}"
    cat "$logs/$i.log"
done
# One plain closing line for whoever reads the end of the log.
cat "$logs"/*.log | awk '/(Passed|Failed)!/ { for (i = 1; i < NF; i++) { if ($i == "Passed:") p += $(i + 1); if ($i == "Failed:") f += $(i + 1) } }
     END { printf "%d passed, %d failed\n", p, f }'
exit "$status"
