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

echo "Building Oskaree..."
if ! report=$(dotnet build src/Oskaree.Desktop --configuration Release --verbosity quiet 2>&1); then
    echo "$report" >&2
    exit 1
fi
exec dotnet artifacts/bin/Oskaree.Desktop/release/Oskaree.Desktop.dll
