# Installs what building and running need, where this machine lets us; otherwise says what to run.
# Sourced by run.sh, test.sh and bench.sh.

ORVIK_PACKAGES="gcc libc6-dev xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri libegl1 fonts-dejavu-core ffmpeg libxtst6 xdotool x11-xkb-utils dosfstools fusefat"

orvik_missing_packages() {
    local missing=""
    for package in $ORVIK_PACKAGES; do
        dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" || missing="$missing $package"
    done
    echo "$missing"
}

orvik_setup() {
    if ! command -v dotnet >/dev/null 2>&1; then
        echo "The .NET 10 SDK is needed: see https://learn.microsoft.com/dotnet/core/install/linux" >&2
        exit 1
    fi
    if command -v dpkg-query >/dev/null 2>&1; then
        local missing
        missing=$(orvik_missing_packages)
        if [ -n "$missing" ]; then
            if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
                echo "Installing:$missing"
                apt-get update -qq >/dev/null
                DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $missing >/dev/null
            else
                echo "Some system packages are missing. Install them with:" >&2
                echo "    sudo apt-get install$missing" >&2
                exit 1
            fi
        fi
    elif ! command -v cc >/dev/null 2>&1; then
        echo "A C compiler (cc) is needed to build the stand-in library." >&2
        exit 1
    fi
}

# Builds the release program into out/: out/orvik, the stand-in library and out/include/orvik_entries.h.
# The program carries its runtime, compiled ahead of time together with it into one image: the generic code
# that the program's types need is then compiled already, and nothing waits for the JIT at start-up.
orvik_build() {
    dotnet publish src/orvik/Orvik.csproj -c Release -r linux-x64 --self-contained true \
        -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -o out -v quiet -nologo
}

# Writes the order in which the ahead-of-time images of out/orvik and of the start-up yardstick lay out the code
# their starts run (src/orvik/start-order.mibc, bench/Orvik.StartupWindow/start-order.mibc; see Directory.Build.props),
# from a record of one start of each as built now. Run it on a screen (orvik_screen) after changing what the start
# runs, once both are published (orvik_build, and bench.sh's publish of the yardstick); the next publish of each uses it.
orvik_start_order() {
    local scratch tool
    scratch=$(mktemp -d)
    dotnet build src/startorder/Orvik.StartOrder.csproj -c Release -v quiet -nologo || return 1
    tool=src/startorder/bin/Release/net10.0/orvik-start-order.dll
    # out/orvik keeps the record of its start in its cache folder, from its first lines to its first frame. The
    # runtime's own record, which stops where the program's starts, holds what runs before those lines; in a run whose
    # cache has a file where the program's record would go, the program keeps none, and the runtime's record goes on
    # to the exit: the first frame's show, the shutdown and the exit are laid out after the start, not among the rest.
    # (Where the runtime keeps its own record, the program's goes to the working folder: that run works in the scratch.)
    mkdir -p "$scratch/before-cache" && : > "$scratch/before-cache/orvik-host" || return 1
    (program=$PWD/out/orvik && cd "$scratch" && DOTNET_MultiCoreJitProfile="$scratch/before" XDG_CACHE_HOME="$scratch/before-cache" "$program" --frames 1 --data "$scratch/data" >/dev/null) || return 1
    XDG_CACHE_HOME="$scratch/cache" out/orvik --frames 1 --data "$scratch/data" >/dev/null || return 1
    dotnet "$tool" "$scratch"/before_*.prof "$scratch/cache/orvik-host/start.profile" out src/orvik/start-order.mibc || return 1
    # The yardstick keeps no record of its own; the runtime keeps one of the whole run when asked to.
    DOTNET_MultiCoreJitProfile="$scratch/window" bench/out/startup-window/startup-window || return 1
    dotnet "$tool" "$scratch"/window_*.prof bench/out/startup-window bench/Orvik.StartupWindow/start-order.mibc || return 1
    rm -rf "$scratch"
}

# Gives the commands a screen: the real one when there is a display, else a virtual one.
orvik_screen() {
    if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
        # Xvfb picks a free display itself and writes its number: a guessed number could be another
        # program's screen, which goes away when that program ends.
        local number_file
        number_file=$(mktemp)
        Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp 3>"$number_file" >/dev/null 2>&1 &
        ORVIK_XVFB=$!
        trap 'kill $ORVIK_XVFB 2>/dev/null' EXIT
        for _ in $(seq 100); do
            [ -s "$number_file" ] && break
            sleep 0.1
        done
        if [ ! -s "$number_file" ]; then
            echo "The virtual screen (Xvfb) did not start." >&2
            exit 1
        fi
        export DISPLAY=":$(tr -d '[:space:]' < "$number_file")"
        rm -f "$number_file"
    fi
    export SDL_AUDIO_DRIVER="${SDL_AUDIO_DRIVER:-dummy}"
}
