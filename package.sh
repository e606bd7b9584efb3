#!/usr/bin/env bash
# Builds the game for players into dist/:
#   - a self-contained single-file program for each system (linux-x64, linux-arm64, win-x64, osx-arm64),
#     compiled ahead (ReadyToRun), with that system's raylib, SQLite and sodium libraries beside it;
#   - a .tar.gz for each Linux system: the program, a .desktop entry, the icon and a README for players;
#   - a .deb for linux-x64 (program under /usr/lib/arena-brawl, launcher in /usr/bin);
#   - the board server for linux-x64 with a sample systemd unit, when the project has it.
# Usage: ./package.sh [SYSTEM...]   (the default is all four systems)
# Needs the .NET SDK; drawing the icon needs an X display or Xvfb (xvfb-run), and the .deb needs dpkg-deb.
# The raylib package ships no raylib for linux-arm64: RAYLIB_LINUX_ARM64=/path/to/libraylib.so (raylib 5.5, built
# for aarch64) puts one beside that program; without it the linux-arm64 program is built but no tarball is made.
set -euo pipefail
cd "$(dirname "$0")"

version=$(tr -d '[:space:]' <version.txt)
dist=dist
all_systems=(linux-x64 linux-arm64 win-x64 osx-arm64)
systems=("$@")
[ ${#systems[@]} -gt 0 ] || systems=("${all_systems[@]}")
for rid in "${systems[@]}"; do
    [[ " ${all_systems[*]} " == *" $rid "* ]] || { echo "package.sh: unknown system '$rid' (one of: ${all_systems[*]})" >&2; exit 2; }
done

# Publishes PROJECT for RID as one self-contained file into OUT, compiled ahead, without debug symbols; further
# words are further properties.
publish() {
    local project=$1 rid=$2 out=$3
    shift 3
    rm -rf "$out"
    # Each system gets its own intermediate folder, so one system's build never picks up another's program host.
    dotnet publish "$project" -c Release -r "$rid" --self-contained \
        -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:AppendRuntimeIdentifierToOutputPath=true \
        -o "$out" -nologo -v quiet "$@"
    rm -f "$out"/*.pdb
}

mkdir -p "$dist"
rm -rf "$dist/.work"
work="$dist/.work"
mkdir -p "$work"

# The icon, drawn by the game itself in every size, by its framework-dependent build on this machine.
dotnet build src/Desktop/Desktop.csproj -c Release -nologo -v quiet >/dev/null
icons="$work/icons"
draw_icons=(dotnet src/Desktop/bin/Release/net10.0/arena-brawl.dll --data-dir "$work/data" --icon "$icons")
if [ -n "${DISPLAY:-}" ]; then "${draw_icons[@]}" 2>/dev/null; else xvfb-run -a -s "-screen 0 1280x720x24" "${draw_icons[@]}" 2>/dev/null; fi

# Writes a Windows icon file holding the PNGs of every size up to 256 px (the largest an icon file takes).
windows_icon() {
    local sizes=(16 24 32 48 64 128 256) offset size length
    le() { local value=$1 bytes=$2 i; for ((i = 0; i < bytes; i++)); do printf '\\x%02x' $(((value >> (8 * i)) & 255)); done; }
    {
        printf '\x00\x00\x01\x00'
        printf "$(le ${#sizes[@]} 2)"
        offset=$((6 + 16 * ${#sizes[@]}))
        for size in "${sizes[@]}"; do
            length=$(stat -c %s "$icons/arena-brawl-$size.png")
            printf "$(le $((size & 255)) 1)$(le $((size & 255)) 1)\x00\x00$(le 1 2)$(le 32 2)$(le "$length" 4)$(le "$offset" 4)"
            offset=$((offset + length))
        done
        for size in "${sizes[@]}"; do cat "$icons/arena-brawl-$size.png"; done
    } >"$1"
}
windows_icon "$work/arena-brawl.ico"

for rid in "${systems[@]}"; do
    out="$dist/arena-brawl-$version-$rid"
    echo "package.sh: $rid"
    rm -f "$out.tar.gz"
    extra=()
    [[ $rid != win-* ]] || extra=("-p:WindowsIconFile=$PWD/$work/arena-brawl.ico")
    publish src/Desktop/Desktop.csproj "$rid" "$out" "${extra[@]}"
    if [ "$rid" = linux-arm64 ] && [ -n "${RAYLIB_LINUX_ARM64:-}" ]; then cp "$RAYLIB_LINUX_ARM64" "$out/libraylib.so"; fi
    chmod 755 "$out"/*
done

desktop_entry() {
    cat <<EOF
[Desktop Entry]
Type=Application
Name=Arena Brawl
GenericName=Arena brawler
Comment=Fight wave after wave of enemies in a side-view arena
Exec=$1
Icon=$2
Terminal=false
Categories=Game;ActionGame;
Keywords=brawler;fighting;arcade;
StartupWMClass=Arena Brawl
EOF
}

player_readme() {
    cat <<EOF
Arena Brawl $version
==================

A single-screen, side-view arena brawler: enemies walk in through the doors and you fight them with the
mouse (where you let go relative to the hero picks the move), the keyboard or a gamepad.

Start it with ./arena-brawl from this folder; it needs nothing else installed but the usual desktop
libraries (OpenGL, X11, a font, and ALSA or PulseAudio for sound). ./arena-brawl --help lists its options,
./arena-brawl --version prints its version.

To have it in your desktop's menu, copy arena-brawl.desktop to ~/.local/share/applications/, put the full
path of ./arena-brawl after Exec= and of arena-brawl.png after Icon=.

Your progress is kept in ~/.local/share/arena-brawl (or \$XDG_DATA_HOME/arena-brawl), not in this folder,
so a newer version unpacked elsewhere plays on with it. What changed in each version: CHANGELOG.md.
EOF
}

for rid in "${systems[@]}"; do
    [[ $rid == linux-* ]] || continue
    out="$dist/arena-brawl-$version-$rid"
    if [ ! -f "$out/libraylib.so" ]; then
        # A program that cannot open its window is no package for players.
        echo "package.sh: $rid: no libraylib.so for this system (see RAYLIB_LINUX_ARM64 above): the program is built, no tarball made" >&2
        continue
    fi
    cp "$icons/arena-brawl-256.png" "$out/arena-brawl.png"
    desktop_entry arena-brawl arena-brawl >"$out/arena-brawl.desktop"
    player_readme >"$out/README.txt"
    cp CHANGELOG.md "$out/"
    tar -C "$dist" -czf "$dist/arena-brawl-$version-$rid.tar.gz" "arena-brawl-$version-$rid"
done

if [[ " ${systems[*]} " == *" linux-x64 "* ]]; then
    root="$work/deb"
    rm -rf "$root"
    mkdir -p "$root/DEBIAN" "$root/usr/lib/arena-brawl" "$root/usr/bin" "$root/usr/share/applications" "$root/usr/share/doc/arena-brawl"
    out="$dist/arena-brawl-$version-linux-x64"
    cp "$out/arena-brawl" "$out"/*.so "$root/usr/lib/arena-brawl/"
    ln -s ../lib/arena-brawl/arena-brawl "$root/usr/bin/arena-brawl"
    for icon in "$icons"/arena-brawl-*.png; do
        size=$(basename "$icon" .png)
        size=${size#arena-brawl-}
        mkdir -p "$root/usr/share/icons/hicolor/${size}x$size/apps"
        cp "$icon" "$root/usr/share/icons/hicolor/${size}x$size/apps/arena-brawl.png"
    done
    desktop_entry /usr/bin/arena-brawl arena-brawl >"$root/usr/share/applications/arena-brawl.desktop"
    cp CHANGELOG.md "$root/usr/share/doc/arena-brawl/"
    chmod -R u=rwX,go=rX "$root"
    # What the .NET runtime and raylib load: all of it on any desktop Debian.
    cat >"$root/DEBIAN/control" <<EOF
Package: arena-brawl
Version: $version
Architecture: amd64
Maintainer: Arena Brawl developers <arena-brawl@localhost>
Installed-Size: $(du -sk "$root/usr" | cut -f1)
Section: games
Priority: optional
Depends: libc6, libgcc-s1, libstdc++6, libgl1, libx11-6, libxcursor1, libxext6, libxi6, libxinerama1, libxrandr2, fontconfig, fonts-dejavu-core
Recommends: libasound2, libssl3, xdg-utils
Description: side-view 2D arena brawler
 One hero stands on an arena floor between two doors; enemies walk in through
 the doors and you fight them with the mouse, the keyboard or a gamepad. Kills
 fill a gauge for a screen-clearing skill; runs earn money for masks, boosts
 and upgrades. Three modes: Normal, Hard and Mirror.
EOF
    dpkg-deb --root-owner-group -Zgzip --build "$root" "$dist/arena-brawl_${version}_amd64.deb" >/dev/null
fi

# The board server, when the project has one: for linux-x64, with a sample systemd unit.
if [ -f src/Boards/Boards.csproj ]; then
    out="$dist/arena-brawl-boards-$version-linux-x64"
    echo "package.sh: board server, linux-x64"
    publish src/Boards/Boards.csproj linux-x64 "$out"
    program=$(dotnet msbuild src/Boards/Boards.csproj -getProperty:AssemblyName -nologo)
    cat >"$out/arena-brawl-boards.service" <<EOF
# A sample unit: copy this folder to /opt/arena-brawl-boards and this file to /etc/systemd/system, put the
# server's settings (its database among them) in /etc/arena-brawl-boards.env, readable by root only, then:
# systemctl daemon-reload && systemctl enable --now arena-brawl-boards
[Unit]
Description=Arena Brawl board server
After=network-online.target postgresql.service
Wants=network-online.target

[Service]
ExecStart=/opt/arena-brawl-boards/$program
EnvironmentFile=/etc/arena-brawl-boards.env
DynamicUser=yes
StateDirectory=arena-brawl-boards
Restart=on-failure
NoNewPrivileges=yes
ProtectSystem=strict
ProtectHome=yes
PrivateTmp=yes

[Install]
WantedBy=multi-user.target
EOF
    tar -C "$dist" -czf "$dist/arena-brawl-boards-$version-linux-x64.tar.gz" "arena-brawl-boards-$version-linux-x64"
else
    echo "package.sh: no board server in this tree (src/Boards/Boards.csproj): skipped"
fi

rm -rf "$work"
echo "package.sh: done:"
(cd "$dist" && ls -1d ./* | sed 's|^\./|  |')
