#!/bin/sh
# Takes away every file install.sh put into ~/.local, or into PREFIX. The save is left alone.
set -eu
prefix=${PREFIX:-${HOME:?HOME is not set; give a PREFIX}/.local}
list=$prefix/lib/skyhub/installed-files
if [ ! -f "$list" ]; then
  echo "uninstall.sh: Skyhub is not installed in $prefix" >&2
  exit 1
fi

# Every folder the files sit in, deepest first, but not the prefix's own bin, lib and share.
folders=$(awk -F/ '{ p = $1; for (i = 2; i < NF; i++) { p = p "/" $i; print i, p } }' "$list" | sort -r -n | uniq | cut -d' ' -f2-)
while IFS= read -r f; do rm -f "$prefix/$f"; done <"$list"
for d in $folders; do rmdir "$prefix/$d" 2>/dev/null || true; done

if [ -f "$prefix/share/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
  gtk-update-icon-cache -q -t -f "$prefix/share/icons/hicolor" || true
fi
echo "Skyhub is removed from $prefix; your airport is kept in ${XDG_DATA_HOME:-\$HOME/.local/share}/skyhub"
