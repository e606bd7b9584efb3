#!/usr/bin/env bash
# Runs every test. The end-to-end test opens the real window under Xvfb, so on Debian this first
# installs Xvfb and the X11/OpenGL client libraries raylib needs, when they are missing.
# Extra arguments go to `dotnet test` (e.g. --logger "trx").
set -euo pipefail
cd "$(dirname "$0")"

needed=(xvfb libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 fontconfig fonts-dejavu-core)

missing_packages() {
    command -v dpkg-query >/dev/null || return 0
    for pkg in "${needed[@]}"; do
        dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q 'install ok installed' || echo "$pkg"
    done
}

apt_install() {
    if [ "$(id -u)" -eq 0 ]; then
        apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "$@" >/dev/null
    elif command -v sudo >/dev/null; then
        sudo apt-get update -qq && sudo DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "$@" >/dev/null
    else
        echo "run-tests.sh: not root and no sudo, so $* cannot be installed." >&2
        return 1
    fi
}

if command -v apt-get >/dev/null; then
    mapfile -t missing < <(missing_packages)
    if [ "${#missing[@]}" -eq 0 ] && ! command -v Xvfb >/dev/null; then missing=(xvfb); fi
    if [ "${#missing[@]}" -gt 0 ]; then
        echo "run-tests.sh: installing ${missing[*]}" >&2
        apt_install "${missing[@]}" || echo "run-tests.sh: the install failed; the window test will say what is missing." >&2
    fi
fi

dotnet test ArenaBrawl.slnx --logger "console;verbosity=normal" "$@"
