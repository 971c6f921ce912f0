#!/usr/bin/env bash
# Installs what is missing, builds the game and starts it.
set -euo pipefail
cd "$(dirname "$0")"
source tools/prerequisites.sh

if [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then
    echo "Oskaree needs a graphical display and found none." >&2
    exit 1
fi

need_game_packages
install_missing

# The first build downloads the packages that the game is made with, a few hundred megabytes: their progress is shown.
# Published, the game's code and its libraries' are compiled ahead, so that it opens sooner.
echo "Building Oskaree..."
dotnet publish src/Oskaree.Desktop --configuration Release --verbosity minimal
exec dotnet artifacts/publish/Oskaree.Desktop/release/Oskaree.Desktop.dll
