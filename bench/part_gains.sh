#!/usr/bin/env bash
# Measures the quarter-mile gain of every part's next level on every bike (headless, the built-in player, one seed)
# and writes the table the garage's part cards show. Run it after a change to the race, the parts or the bikes.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release bench/PartGains -v q -nologo >/dev/null
dotnet bench/PartGains/bin/Release/net10.0/PartGains.dll > src/MotoDrag.Game/testrun/PartGainTable.cs
echo "wrote src/MotoDrag.Game/testrun/PartGainTable.cs"
