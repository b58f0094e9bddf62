#!/bin/sh
# Pictures the main screen, the runway panel, the level-up panel and the statistics in every language at
# 100 % and 200 % text, into the folder given (/tmp/skyhub-shots unless told), under Xvfb.
set -e
out=${1:-/tmp/skyhub-shots}
mkdir -p "$out"
dotnet build src/Skyhub.Desktop -v q >/dev/null
bin=src/Skyhub.Desktop/bin/Debug/net10.0/linux-x64/skyhub
for lang in en de fr es pt-BR; do
  for scale in 100 200; do
    work=$(mktemp -d)
    {
      printf 'setting language %s\nsetting textScale %s\n' "$lang" "$scale"
      printf 'prefs set Level int 40\nprefs set Money float 2.5e7\nprefs set TotalEarnedMoney float 1e12\n'
      for i in 0 1 2 3; do printf 'prefs set UnlockedRunway%s int 1\n' "$i"; done
      printf 'ads ready\nstart\nframes 200\nshot %s/%s-%s-main.png\n' "$out" "$lang" "$scale"
      printf 'click RunwayButton0\nframes 5\nshot %s/%s-%s-runway.png\nclick UpgradePanelClose\nframes 2\n' "$out" "$lang" "$scale"
      printf 'click LevelUpButton\nframes 5\nshot %s/%s-%s-levelup.png\nclick LevelUpPanelClose\nframes 2\n' "$out" "$lang" "$scale"
      printf 'step 120\nclick StatsButton\nframes 5\nshot %s/%s-%s-stats.png\n' "$out" "$lang" "$scale"
    } | XDG_CONFIG_HOME="$work/config" xvfb-run -a -s "-screen 0 1280x960x24" "$bin" --script - --data-dir "$work/data"
    rm -rf "$work"
  done
done
