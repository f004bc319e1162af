#!/usr/bin/env bash
# Kills the game with SIGKILL at random moments while a race runs, again and again on one data folder, and
# checks after every kill that the progress database passes SQLite's own integrity check, that every line of
# the stored preferences reads, and that no progress was lost since the last check (tools/DataCheck).
# The bot races level after level in one game (--headless --monkey --autoplay), so progress grows between kills.
# Usage: tools/kill-series.sh [KILLS] [SEED]      Prints one line per kill and the totals; exits non-zero on any fault.
set -uo pipefail
cd "$(dirname "$0")/.."

kills=${1:-100}
RANDOM=${2:-2027}
dotnet build src/PowderRush.Desktop -c Release -nologo -v q >/dev/null || exit 1
dotnet build tools/DataCheck -c Release -nologo -v q >/dev/null || exit 1
game=src/PowderRush.Desktop/bin/Release/net10.0/PowderRush.Desktop
check=tools/DataCheck/bin/Release/net10.0/DataCheck

data=$(mktemp -d)
snapshot=$(mktemp)
rm -f "$snapshot"
corrupt=0; lost=0; inrace=0; restarts=0

last_state() { grep -o 'StateDidChange from:[a-zA-Z]* to [a-zA-Z]*' "$data/log.txt" 2>/dev/null | tail -1 | awk '{print $NF}'; }

for ((i = 1; i <= kills; i++)); do
    : > "$data/log.txt"
    "$game" --headless --monkey --autoplay --frames 100000 --data-dir "$data" >/dev/null 2>&1 &
    pid=$!
    # a random moment: 0.3 to 8 s after the start
    sleep "$(printf '%d.%03d' $((RANDOM % 8)) $((300 + RANDOM % 700)))"
    # then the first moment a race is running
    for ((w = 0; w < 400; w++)); do
        state=$(last_state)
        [ "$state" = running ] || [ "$state" = revived ] && break
        sleep 0.01
    done
    if ! kill -0 "$pid" 2>/dev/null; then
        echo "kill $i: the game had already ended"; restarts=$((restarts + 1)); wait "$pid"; continue
    fi
    [ "$state" = running ] || [ "$state" = revived ] && inrace=$((inrace + 1))
    kill -9 "$pid"
    wait "$pid" 2>/dev/null
    line=$("$check" "$data" "$snapshot"); rc=$?
    [ $rc -eq 1 ] && corrupt=$((corrupt + 1))
    [ $rc -eq 2 ] && lost=$((lost + 1))
    echo "kill $i (state $state): $line"
done
echo "Kill series: $kills kills, $inrace of them while a race ran, $restarts runs that ended before their kill; $corrupt corruptions, $lost with progress lost"
rm -rf "$data" "$snapshot"
[ $corrupt -eq 0 ] && [ $lost -eq 0 ]
