#!/usr/bin/env bash
# Builds the release into dist/: skyhub compiled ahead of time into one native program, then a .deb
# and a tarball of it with its menu entry, icons, metadata, manual page and completions.
# Needs the .NET SDK, clang and zlib1g-dev (the native compiler), dpkg-dev, librsvg2-bin, and Xvfb for
# the screenshot the package carries.
set -euo pipefail
cd "$(dirname "$0")/.."

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' src/Skyhub.Desktop/Skyhub.Desktop.csproj)
revision=1
app=io.github.skyhub.Skyhub
sizes="16 24 32 48 64 128 256 512"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet publish src/Skyhub.Desktop -c Release -o "$work/publish"
# A screenshot of a fresh airport, drawn by the program being packaged.
xvfb-run -a -s "-screen 0 1280x960x24" "$work/publish/skyhub" --screenshot "$work/airport.png" \
  --frames 120 --data-dir "$work/shot-data" --seed 1 >/dev/null

# Fills $1 as an installation prefix (/usr, ~/.local) holds the game, with the command in its folder $2
# (Debian keeps games in /usr/games).
lay_out() {
  local root=$1 bin=$2 size
  install -D -m 755 "$work/publish/skyhub" "$root/lib/skyhub/skyhub"
  install -m 644 "$work/publish"/*.so "$root/lib/skyhub/"
  strip --strip-unneeded "$root"/lib/skyhub/*.so
  mkdir -p "$root/$bin"
  ln -s ../lib/skyhub/skyhub "$root/$bin/skyhub"
  install -D -m 644 "packaging/$app.desktop" "$root/share/applications/$app.desktop"
  install -D -m 644 "packaging/$app.metainfo.xml" "$root/share/metainfo/$app.metainfo.xml"
  install -D -m 644 packaging/skyhub.svg "$root/share/icons/hicolor/scalable/apps/skyhub.svg"
  for size in $sizes; do
    mkdir -p "$root/share/icons/hicolor/${size}x${size}/apps"
    rsvg-convert -w "$size" -h "$size" packaging/skyhub.svg -o "$root/share/icons/hicolor/${size}x${size}/apps/skyhub.png"
  done
  mkdir -p "$root/share/man/man6" "$root/share/doc/skyhub/screenshots"
  gzip -9n <packaging/man/skyhub.6 >"$root/share/man/man6/skyhub.6.gz"
  install -D -m 644 packaging/completions/skyhub.bash "$root/share/bash-completion/completions/skyhub"
  install -D -m 644 packaging/completions/_skyhub "$root/share/zsh/vendor-completions/_skyhub"
  gzip -9n <packaging/release-notes.md >"$root/share/doc/skyhub/changelog.gz"
  install -m 644 "$work/airport.png" "$root/share/doc/skyhub/screenshots/airport.png"
  install -m 644 packaging/debian/copyright "$root/share/doc/skyhub/copyright"
}

rm -rf dist
mkdir -p dist

# The .deb.
deb=$work/deb
lay_out "$deb/usr" games
gzip -9n <packaging/debian/changelog >"$deb/usr/share/doc/skyhub/changelog.Debian.gz"
mkdir -p "$work/shlibs/debian" "$deb/DEBIAN"
touch "$work/shlibs/debian/control"
shlibs=$(cd "$work/shlibs" && dpkg-shlibdeps -O "$deb"/usr/lib/skyhub/skyhub "$deb"/usr/lib/skyhub/*.so | sed 's/^shlibs:Depends=//')
# raylib opens X11, OpenGL and ALSA, and .NET opens ICU and OpenSSL, only when they are needed, so
# dpkg-shlibdeps cannot see them.
# The interface is laid out for a narrow bold face (see FontFinder). Liberation 2, not 1: the first lacks
# the narrow no-break space French writes thousands with. The game finds its font through fc-match.
fonts="fonts-dejavu-extra | fonts-liberation2, fontconfig"
loaded="libx11-6, libxcursor1, libxext6, libxi6, libxinerama1, libxrandr2, libgl1, libasound2, libicu72 | libicu74 | libicu76, libssl3 | libssl3t64"
sed -e "s/@VERSION@/$version-$revision/" \
    -e "s/@DEPENDS@/$shlibs, $loaded, $fonts/" \
    -e "s/@SIZE@/$(du -sk "$deb/usr" | cut -f1)/" \
    packaging/debian/control >"$deb/DEBIAN/control"
dpkg-deb --root-owner-group -Zxz --build "$deb" "dist/skyhub_${version}-${revision}_amd64.deb" >/dev/null

# The tarball: the same files under a prefix of the player's choosing, and the scripts that put them there.
name=skyhub-$version-linux-x64
tree=$work/$name
lay_out "$tree" bin
install -m 644 LICENSE "$tree/LICENSE"
install -m 755 packaging/install.sh packaging/uninstall.sh "$tree/"
(cd "$tree" && find bin lib share \( -type f -o -type l \) | sort >installed-files)
tar --owner=0 --group=0 --sort=name -C "$work" -czf "dist/$name.tar.gz" "$name"

ls -l dist
