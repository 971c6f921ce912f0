# Sourced by run.sh and test.sh: finds out what the machine lacks, and installs it where there is apt.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
missing=()

has_library() { PATH=$PATH:/sbin:/usr/sbin ldconfig -p | grep -F "$1" >/dev/null; }
has_command() { command -v "$1" >/dev/null; }
has_font() { has_command fc-list && [ -n "$(fc-list "$1")" ]; }

need_game_packages() {
    [ "$(uname)" = Linux ] || return 0
    has_library libGL.so.1 || missing+=(libgl1 libgl1-mesa-dri)
    has_library libX11.so.6 || missing+=(libx11-6)
    has_library libXext.so.6 || missing+=(libxext6)
    has_command fc-list || missing+=(fontconfig)
    # Lines are ordered and Japanese is broken into words by ICU, whose package name carries its version.
    if ! has_library libicuuc.so.; then
        local icu
        icu=$(apt-cache pkgnames libicu 2>/dev/null | grep -E '^libicu[0-9]+$' | sort -V | tail -1)
        missing+=("${icu:-libicu72}")
    fi
    # The game shapes Persian itself, so the font must have the presentation forms.
    has_font 'Noto Sans Arabic' || missing+=(fonts-noto-core)
    has_font ':lang=ja' && has_font ':lang=ko' && has_font ':lang=zh-cn' || missing+=(fonts-noto-cjk)
}

need_test_packages() {
    [ "$(uname)" = Linux ] || return 0
    has_command Xvfb || missing+=(xvfb)
    has_command xdotool || missing+=(xdotool)
}

install_missing() {
    if ! has_command dotnet; then
        echo "Oskaree needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
        exit 1
    fi
    [ ${#missing[@]} -gt 0 ] || return 0

    local as_root=()
    [ "$(id -u)" = 0 ] || as_root=(sudo)
    if has_command apt-get; then
        echo "Installing: ${missing[*]}"
        "${as_root[@]}" apt-get update -qq || true
        "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
            apt-get install -qq --no-install-recommends "${missing[@]}" >/dev/null &&
            return 0
    fi
    echo "Going on without these Debian packages; if something fails, install them or their like:" \
        "${missing[*]}" >&2
}
