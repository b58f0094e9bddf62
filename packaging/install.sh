#!/bin/sh
# Installs Skyhub for this user into ~/.local, or into PREFIX:
#   sh install.sh                      # ~/.local/bin/skyhub and the menu entry
#   sudo PREFIX=/usr/local sh install.sh   # for every user
# uninstall.sh, with the same PREFIX, takes every file away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
prefix=${PREFIX:-${HOME:?HOME is not set; give a PREFIX}/.local}
app=io.github.skyhub.Skyhub

# The prefix is written into the menu entry's command line, which has quoting rules of its own.
case $prefix in
  /*) ;;
  *) echo "install.sh: PREFIX must be an absolute path, not $prefix" >&2; exit 2 ;;
esac
case $prefix in
  *[!A-Za-z0-9/._+@-]*) echo "install.sh: PREFIX may hold letters, digits and / . _ + @ - only, not $prefix" >&2; exit 2 ;;
esac

# An older install goes first, so none of its files stay behind.
if [ -f "$prefix/lib/skyhub/installed-files" ]; then PREFIX=$prefix sh "$here/uninstall.sh"; fi

cd "$here"
while IFS= read -r f; do
  mkdir -p "$prefix/$(dirname "$f")"
  cp -P --preserve=mode "$f" "$prefix/$f"
done <installed-files
sed -i "s|^Exec=skyhub\$|Exec=$prefix/bin/skyhub|" "$prefix/share/applications/$app.desktop"
# What to take away later, and the script that does it, go with the game.
cp --preserve=mode uninstall.sh "$prefix/lib/skyhub/uninstall.sh"
{ cat installed-files; echo lib/skyhub/uninstall.sh; echo lib/skyhub/installed-files; } >"$prefix/lib/skyhub/installed-files"

# A desktop that keeps an icon cache finds the new icon only once the cache is made again.
if [ -f "$prefix/share/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
  gtk-update-icon-cache -q -t -f "$prefix/share/icons/hicolor" || true
fi

echo "Skyhub is installed in $prefix: start it from the menu or with $prefix/bin/skyhub"
case ":$PATH:" in
  *":$prefix/bin:"*) ;;
  *) echo "($prefix/bin is not on your PATH; add it to start skyhub by name)" ;;
esac
