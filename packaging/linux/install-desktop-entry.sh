#!/bin/sh
# Adds Casual Quiz to the desktop's application menu for this user, running the published folder
# this script sits in. Run it again after moving the folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/512x512/apps"
mkdir -p "$apps" "$icons"
cp "$here/casualquiz.png" "$icons/casualquiz.png"
sed "s|^Exec=.*|Exec=\"$here/CasualQuiz.Desktop\"|" "$here/casualquiz.desktop" > "$apps/casualquiz.desktop"
chmod +x "$apps/casualquiz.desktop"
echo "Casual Quiz added to the application menu ($apps/casualquiz.desktop)."
