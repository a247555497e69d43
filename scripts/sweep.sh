#!/usr/bin/env bash
# Calls every slot of the block with bad arguments, a batch of entries a process, and sums up what it found.
# Usage: scripts/sweep.sh [workers] [entries a batch]; run after a build. Findings go to out/sweep/.
set -uo pipefail
cd "$(dirname "$0")/.."
. scripts/setup.sh
orvik_screen
workers=${1:-3}
batch=${2:-1500}
dir=$PWD/out/sweep
rm -rf "$dir"
mkdir -p "$dir"
# Lengths and counts near the largest an array takes ask for gigabytes: the heap's limit makes them fail at once
# instead of taking the shared machine's memory.
export DOTNET_GCHeapHardLimit=${DOTNET_GCHeapHardLimit:-0xC0000000}
total=$(grep -c "^ORVIK_ENTRY(" src/orvik/bin/Release/net10.0/include/orvik_entries.h)

run_batch() {
    local start=$1 end=$2 from=$1 file="$dir/batch-$1.tsv"
    while [ "$from" -lt "$end" ]; do
        ORVIK_SWEEP_OUT="$file" ORVIK_SWEEP_FROM=$from ORVIK_SWEEP_TO=$end \
            nice -n 10 dotnet test tests/Orvik.Tests/Orvik.Tests.csproj -c Release --no-build -nologo \
            --filter "FullyQualifiedName~BadArgumentSweep" >"$dir/batch-$start.$from.log" 2>&1
        if grep -q "^DONE	$from	" "$file" 2>/dev/null; then
            break
        fi
        local at
        at=$(cut -f1 "$file.progress" 2>/dev/null || echo "$from")
        if ! tail -n 1 "$file" 2>/dev/null | grep -q '^HANG'; then
            printf 'CRASH\t%s\n' "$(cut -f2- "$file.progress" 2>/dev/null)" >>"$file"
        fi
        from=$((at + 1))
    done
}

# The screen runs in the background too: count and wait for the batches alone.
pids=()
start=0
while [ "$start" -lt "$total" ]; do
    while :; do
        running=0
        for pid in "${pids[@]}"; do kill -0 "$pid" 2>/dev/null && running=$((running + 1)); done
        [ "$running" -lt "$workers" ] && break
        sleep 2
    done
    run_batch "$start" $((start + batch)) &
    pids+=($!)
    start=$((start + batch))
done
wait "${pids[@]}"
python3 scripts/sweep_summary.py "$dir"
