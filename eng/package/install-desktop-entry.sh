#!/bin/sh
# Adds MotoDrag to the desktop's application menu for this user, pointing at this folder's game.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/motodrag.png" "$icons/motodrag.png"
sed "s|^Exec=.*|Exec=\"$here/MotoDrag\"|" "$here/motodrag.desktop" > "$apps/motodrag.desktop"
echo "MotoDrag added to the menu ($apps/motodrag.desktop)"
