#!/usr/bin/env bash
# Release archives: a self-contained build of the game for each runtime, one archive each in artifacts/,
# MotoDrag-VERSION-RID.tar.gz (a .zip for Windows): the game as one file with its native libraries beside it, its
# fonts and licences, a README for players, and on Linux a .desktop file, its installer and the icon.
# Usage: eng/publish.sh [RID...]   RID: linux-x64, win-x64, osx-arm64 (default: all three)
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
for rid in "${rids[@]}"; do
    case "$rid" in
        linux-x64 | win-x64 | osx-arm64) ;;
        *) echo "publish.sh: unknown runtime '$rid' (linux-x64, win-x64 or osx-arm64)" >&2; exit 2 ;;
    esac
done

# The framework-dependent build says which version and commit this is, and draws the desktop icon.
dotnet build src/MotoDrag -c Release -nologo -v quiet
dll=src/MotoDrag/bin/Release/net10.0/MotoDrag.dll
read -r _ version _ commit < <(dotnet "$dll" --version)
commit=${commit%)}
packages=${NUGET_PACKAGES:-$HOME/.nuget/packages}

mkdir -p artifacts
for rid in "${rids[@]}"; do
    name="MotoDrag-$version-$rid"
    stage="artifacts/stage/$name"
    rm -rf "$stage"
    # Single file: the managed code and the runtime in the executable. The native libraries stay beside it,
    # where raylib and SQLite are loaded from without being unpacked first. Not trimmed: the settings' JSON and
    # the code warmer read types by reflection.
    dotnet publish src/MotoDrag -c Release -r "$rid" --self-contained -p:PublishSingleFile=true -p:DebugType=none \
        -nologo -v quiet -o "$stage"
    case "$rid" in
        linux-x64) shipped=(MotoDrag libraylib.so libe_sqlite3.so) ;;
        win-x64) shipped=(MotoDrag.exe raylib.dll e_sqlite3.dll) ;;
        osx-arm64) shipped=(MotoDrag libraylib.dylib libe_sqlite3.dylib) ;;
    esac
    for f in "${shipped[@]}" Assets/Fonts/DejaVuSans.ttf Assets/Fonts/DejaVuSans-Bold.ttf Assets/Fonts/LICENSE-DejaVu.txt; do
        [ -s "$stage/$f" ] || { echo "publish.sh: $rid: $f is missing from the build" >&2; exit 1; }
    done

    sed -e "s/VERSION/$version/" -e "s/COMMIT/$commit/" eng/package/README.txt > "$stage/README.txt"
    cp eng/package/THIRD-PARTY-NOTICES.txt eng/package/LICENSE-Apache-2.0.txt "$stage/"
    runtime=$(ls -d "$packages/microsoft.netcore.app.runtime.$rid"/*/ 2>/dev/null | sort -V | tail -n 1)
    [ -n "$runtime" ] && [ -f "$runtime/LICENSE.TXT" ] || { echo "publish.sh: no .NET runtime pack for $rid under $packages" >&2; exit 1; }
    cp "$runtime/LICENSE.TXT" "$stage/LICENSE-dotnet.txt"
    cp "$runtime/THIRD-PARTY-NOTICES.TXT" "$stage/THIRD-PARTY-NOTICES-dotnet.txt"
    if [ "$rid" = linux-x64 ]; then
        dotnet "$dll" --write-icon "$stage/motodrag.png"
        cp eng/package/motodrag.desktop eng/package/install-desktop-entry.sh "$stage/"
        chmod +x "$stage/install-desktop-entry.sh"
    fi

    if [ "$rid" = win-x64 ]; then
        archive="artifacts/$name.zip"
        rm -f "$archive"
        if command -v zip >/dev/null; then (cd artifacts/stage && zip -qr -X "../$name.zip" "$name")
        else (cd artifacts/stage && python3 -m zipfile -c "../$name.zip" "$name"); fi
    else
        archive="artifacts/$name.tar.gz"
        tar -C artifacts/stage --owner=0 --group=0 --numeric-owner -czf "$archive" "$name"
    fi
    rm -rf "$stage"
    echo "$archive $(du -h "$archive" | cut -f1)"
done
rmdir artifacts/stage 2>/dev/null || true
