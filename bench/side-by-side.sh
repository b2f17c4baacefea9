#!/usr/bin/env bash
# The window's speed against a bare MonoGame program drawing the same frame. The game plays the busiest level
# (scene 13) for FRAMES frames with --frame-stats; its last frame's drawing calls (--capture-draws) are replayed
# by bench/Tessaro.Replay, a plain SpriteBatch into a back buffer of the same size. Both run without vsync,
# RUNS times each, paired and alternating, offscreen (SDL's offscreen driver, software GL) and under Xvfb.
# Printed per measure: the median over the runs of each run's figure, and the game's ratio to the replay.
# Steady-frame figures are medians over the frames from SKIP on (the level idle after its opening).
# Usage: bench/side-by-side.sh   (env: RUNS=5 FRAMES=600 SKIP=300 SCENE=13 XVFB=1)
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
runs=${RUNS:-5} frames=${FRAMES:-600} skip=${SKIP:-300} scene=${SCENE:-13} use_xvfb=${XVFB:-1}

dotnet build Tessaro.sln -c Release -v q -nologo >/dev/null
game=src/Tessaro.Desktop/bin/Release/net10.0/Tessaro.dll
replay=bench/Tessaro.Replay/bin/Release/net10.0/Tessaro.Replay.dll
resources=src/Tessaro.Desktop/bin/Release/net10.0/resources
tmp=$(mktemp -d)
xvfb_pid=
cleanup() { [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null; rm -rf "$tmp"; }
trap cleanup EXIT

offscreen() { SDL_VIDEODRIVER=offscreen ALSOFT_DRIVERS=null "$@"; }
on_xvfb() { DISPLAY=$display ALSOFT_DRIVERS=null "$@"; }

# One figure of a stats file: a header value, or the median of a column over the steady frames.
header() { awk -v k="$2" -F'\t' '$1 == k { print $2; exit }' "$1"; }
steady() {
    awk -v col="$2" -v skip="$skip" -F'\t' 'started && $1 >= skip { print $col } /^frame\t/ { started = 1 }' "$1" |
        sort -g | awk '{ v[NR] = $1 } END { print (NR ? v[int((NR + 1) / 2)] : 0) }'
}
median() { sort -g | awk '{ v[NR] = $1 } END { print (NR ? v[int((NR + 1) / 2)] : 0) }'; }

# Columns of the per-frame lines: 1 frame, 2 update, 3 draw, 4 present, 5 process CPU, 6 wall, 7 allocated bytes.
collect() { # $1 stats file, $2 prefix
    local f=$1 p=$2
    echo "$(steady "$f" 6)" >>"$tmp/$p.wall"
    echo "$(steady "$f" 5)" >>"$tmp/$p.cpu"
    echo "$(steady "$f" 7)" >>"$tmp/$p.alloc"
    echo "$(header "$f" first_frame_ms)" >>"$tmp/$p.first"
    echo "$(header "$f" peak_memory_mb)" >>"$tmp/$p.peak"
}

offscreen dotnet "$game" --scene "$scene" --frames "$frames" --capture-draws "$tmp/draws.tsv" --data-dir "$tmp/capture" >/dev/null 2>&1
echo "captured $(grep -c -E '^(quad|text)' "$tmp/draws.tsv") drawn quads and text lines of scene $scene's frame $frames"

modes=(offscreen)
if ((use_xvfb)) && command -v Xvfb >/dev/null; then
    display=:$((90 + RANDOM % 100))
    Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
    xvfb_pid=$!
    sleep 1
    modes+=(on_xvfb)
fi

for mode in "${modes[@]}"; do
    for ((r = 1; r <= runs; r++)); do
        rm -rf "$tmp/data"
        "$mode" dotnet "$game" --scene "$scene" --frames "$frames" --no-vsync --frame-stats "$tmp/game.tsv" --data-dir "$tmp/data" >/dev/null 2>&1
        "$mode" dotnet "$replay" "$tmp/draws.tsv" --resources "$resources" --frames "$frames" --no-vsync --frame-stats "$tmp/replay.tsv" >/dev/null 2>&1
        collect "$tmp/game.tsv" "$mode.game"
        collect "$tmp/replay.tsv" "$mode.replay"
    done
done

row() { # label, file suffix, mode
    local g r
    g=$(median <"$tmp/$3.game.$2")
    r=$(median <"$tmp/$3.replay.$2")
    awk -v l="$1" -v g="$g" -v r="$r" 'BEGIN { printf "| %-52s | %10.3f | %10.3f | %6s |\n", l, g, r, (r > 0 ? sprintf("%.2fx", g / r) : "-") }'
}
echo
echo "scene $scene, $frames frames, steady from frame $skip, medians of $runs paired runs"
echo "| what                                                 |       game |     replay |  ratio |"
echo "|------------------------------------------------------|------------|------------|--------|"
for mode in "${modes[@]}"; do
    where=$([[ $mode == offscreen ]] && echo offscreen || echo "under Xvfb")
    row "drawn frame, wall ms, $where" wall "$mode"
    row "drawn frame, CPU ms of all threads, $where" cpu "$mode"
    row "first frame drawn from process start, ms, $where" first "$mode"
    row "bytes allocated per steady frame (main thread), $where" alloc "$mode"
    row "peak memory, MB, $frames frames, $where" peak "$mode"
done
