# Sourced by ./run, ./test and ./dev: checks for the SDK, and installs the system packages that are missing.

# need PACKAGE...: Debian package names.
need() {
    if ! command -v dotnet >/dev/null; then
        echo "Rosin needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
        exit 1
    fi
    if ! command -v apt-get >/dev/null; then
        [ "$(uname)" != Linux ] || echo "Rosin needs your system's equivalents of: $*" >&2
        return 0
    fi

    # One query for them all: one a package took a quarter of a second of the game's start.
    local package installed missing=() sudo=
    installed=" $(dpkg-query -W -f='${db:Status-Status}:${Package} ' "$@" 2>/dev/null || true) "
    for package in "$@"; do
        [[ $installed == *" installed:$package "* ]] || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    echo "Installing missing system packages: ${missing[*]}" >&2
    [ "$(id -u)" = 0 ] || sudo=sudo
    $sudo apt-get update -qq >&2
    $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# build PROJECT: quiet unless it fails, so that a tool's standard output is its own.
build() {
    local output
    output=$(dotnet build "$1" -c Release -v q --nologo 2>&1) || { echo "$output" >&2; exit 1; }
}

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
GAME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fonts-inter fonts-nanum)
