#!/bin/sh
# Adds Bellhop to the applications menu of this user, for the game in this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/bellhop.png" "$data/icons/hicolor/256x256/apps/bellhop.png"
sed "s|^Exec=.*|Exec=\"$here/Bellhop\"|" "$here/bellhop.desktop" >"$data/applications/bellhop.desktop"
echo "Bellhop is in your applications menu (remove $data/applications/bellhop.desktop to take it out)."
