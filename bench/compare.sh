#!/usr/bin/env bash
# Frame cost, start-up and memory of the app against a bare Raylib window, measured side by side:
# the baseline and the app on three screens (categories menu, yes/no game, card game) run in turn,
# RUNS times over, each under its own virtual X server, uncapped. Prints min/median/max of every
# figure and the ratio of the medians to the baseline's.
#
#   bench/compare.sh [RUNS=5] [SECONDS=5]
#
# BEFORE=REF also builds the app as it was at git revision REF (one that has --stats-after and
# --uncapped) and runs it in the same rounds, so a change is measured against its own past side by side.
#
# Needs xvfb-run and GNU time. BASELINE=DIR points at the bare window's project (default
# ../shared/bench/raylib-baseline, or ../../shared/... from a worktree); it is copied to a temporary folder before it is built.
set -euo pipefail
cd "$(dirname "$0")/.."

runs=${1:-5}
steady=${2:-5}
# The shared folder sits beside the repository, or beside the folder of worktrees.
baseline_src=${BASELINE:-}
if [[ -z $baseline_src ]]; then
  for d in ../shared/bench/raylib-baseline ../../shared/bench/raylib-baseline; do [[ -d $d ]] && { baseline_src=$d; break; }; done
  baseline_src=${baseline_src:-../shared/bench/raylib-baseline}
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

fail() { echo "compare: $*" >&2; exit 1; }
command -v xvfb-run >/dev/null || fail "xvfb-run is missing (Debian package xvfb)"
[[ -x /usr/bin/time ]] || fail "GNU time is missing (Debian package time)"
[[ -d $baseline_src ]] || fail "no baseline at $baseline_src"

echo "building the baseline and the app (Release)..."
cp -r "$baseline_src" "$work/baseline"
rm -rf "$work/baseline/bin" "$work/baseline/obj"
# Both are measured as a player gets them: published for this system, compiled ahead of time.
publish() { dotnet publish "$1" -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -v q -o "$2"; }
publish "$work/baseline" "$work/baseline-out" >"$work/build.log" 2>&1 || { cat "$work/build.log"; fail "the baseline does not build"; }
publish src/Desktop "$work/app-out" >"$work/build.log" 2>&1 || { cat "$work/build.log"; fail "the app does not build"; }
baseline_dll="$work/baseline-out/raylib-baseline.dll"
app_dll="$work/app-out/CasualQuiz.Desktop.dll"
before_dll=""
if [[ -n ${BEFORE:-} ]]; then
  echo "building the app at $BEFORE (Release)..."
  mkdir -p "$work/before-src"
  git archive "$BEFORE" | tar -x -C "$work/before-src" || fail "cannot read revision $BEFORE"
  publish "$work/before-src/src/Desktop" "$work/before-out" >"$work/build.log" 2>&1 || { cat "$work/build.log"; fail "the app at $BEFORE does not build"; }
  before_dll="$work/before-out/CasualQuiz.Desktop.dll"
fi

xvfb() { xvfb-run -a -s "-screen 0 1080x1920x24" "$@"; }

# A returning player: the language is chosen and the privacy policy accepted once, in a data folder
# every run starts from a copy of.
cat >"$work/seed.txt" <<'EOF'
wait 7
tap-on Canvas/PantallaIntro/IdiomasPrimeraVez/Continuar
wait 2
tap-on Canvas/PopupPolitica(Clone)/Aceptar
wait 1
quit
EOF
mkdir -p "$work/seeded"
xvfb dotnet "$app_dll" --data-dir "$work/seeded" --window 540x960 --seed 1 --ads online --script "$work/seed.txt" \
  >"$work/seed.log" 2>&1 || { cat "$work/seed.log"; fail "seeding the data folder failed"; }

# Each screen: the steps that reach it, the game time its steady part starts at, and an object that
# must be active there. The state dump is written as soon as the screen is reached and the steady part
# starts half a second later, so the dump's one big frame is not counted in the bytes per frame.
reach_menu='wait 9
tap-on Ads overlay/FullScreen/Close
wait 1
tap-on Canvas/PanelInicio/BotonCategorias
wait 2.5'
reach_game="$reach_menu
tap-on Canvas/PanelCategorias/Vista/ContenidoCategorias/BotonCategoria(Clone)
wait 2"
reach_card='wait 2
tap 540 1120
wait 1.5'
declare -A reach=([menu]="$reach_menu" [game]="$reach_game" [card]="$reach_card")
declare -A scene=([menu]=Inicio [game]=Inicio [card]=CardMatch)
declare -A from=([menu]=13 [game]=15 [card]=4)
declare -A expect=([menu]="Canvas/PanelCategorias/Vista" [game]="Canvas/PanelJuego(Clone)(Clone)/Tarjeta" [card]="")

screens=(menu game card)
for s in "${screens[@]}"; do
  {
    echo "${reach[$s]}"
    echo "dump $work/$s.json"
    echo "wait 0.5"
    echo "wait $steady"
    echo "quit"
  } >"$work/$s.txt"
done

results="$work/results.tsv" # run, subject, figure, value
: >"$results"
record() { printf '%s\t%s\t%s\t%s\n' "$1" "$2" "$3" "$4" >>"$results"; }

# The figure after a label in the app's --stats output.
field() { sed -n "s/.*$2 \([0-9.]*\).*/\1/p" "$1" | head -1; }

run_baseline() {
  local i=$1 out="$work/b$i.log"
  xvfb /usr/bin/time -f "maxrss_kb %M" dotnet "$baseline_dll" 600 >"$out" 2>&1 || { cat "$out"; fail "baseline run $i failed"; }
  local line; line=$(grep '^first_frame_ms' "$out") || fail "baseline run $i printed no figures"
  read -r _ first _ _ p50 _ p99 _ <<<"$line"
  record "$i" baseline p50_ms "$p50"
  record "$i" baseline p99_ms "$p99"
  record "$i" baseline first_frame_ms "$first"
  record "$i" baseline peak_rss_mib "$(( $(field "$out" maxrss_kb) / 1024 ))"
}

# run_app RUN SCREEN [DLL SUBJECT]: the app (or the build at BEFORE) on one screen.
run_app() {
  local i=$1 s=$2 dll=${3:-$app_dll} subject=${4:-$2}
  local data="$work/data-$subject-$i" out="$work/$subject$i.log"
  cp -r "$work/seeded" "$data"
  rm -f "$work/$s.json"
  # Each build runs from its own tree, so it reads its own assets.
  local tree=$PWD; [[ $dll == "$before_dll" ]] && tree="$work/before-src"
  (cd "$tree" && xvfb /usr/bin/time -f "maxrss_kb %M" dotnet "$dll" --scene "${scene[$s]}" --data-dir "$data" --window 540x960 --seed 1 \
    --ads online --uncapped --stats --stats-after "${from[$s]}" --script "$work/$s.txt" >"$out" 2>&1) || { cat "$out"; fail "$s run $i failed"; }
  grep -q "Script line" "$out" && { cat "$out"; fail "$s run $i: a script step failed"; }
  [[ -s $work/$s.json ]] || fail "$s run $i: no state dump"
  if [[ -n ${expect[$s]} ]]; then
    grep -A2 "\"path\": \"${expect[$s]}\"" "$work/$s.json" | grep -q '"active": true' || fail "$s run $i did not reach ${expect[$s]}"
  fi
  local frames; frames=$(field "$out" "frames:")
  [[ -n $frames && $frames -gt 50 ]] || { cat "$out"; fail "$s run $i: too few steady frames ($frames)"; }
  record "$i" "$subject" p50_ms "$(field "$out" "with present: median")"
  record "$i" "$subject" p99_ms "$(field "$out" "99th percentile")"
  record "$i" "$subject" first_frame_ms "$(field "$out" "start to first frame:")"
  record "$i" "$subject" peak_rss_mib "$(( $(field "$out" maxrss_kb) / 1024 ))"
  record "$i" "$subject" update_bytes "$(field "$out" "per frame: update")"
  record "$i" "$subject" draw_bytes "$(sed -n 's/.*per frame: update [0-9.]*, draw \([0-9.]*\).*/\1/p' "$out")"
  local allocating; allocating=$(field "$out" "frames that allocated:")
  [[ -n $allocating ]] && record "$i" "$subject" allocating_frames "$allocating"
  record "$i" "$subject" steady_frames "$frames"
  rm -rf "$data"
}

for ((i = 1; i <= runs; i++)); do
  echo "run $i of $runs..."
  run_baseline "$i"
  for s in "${screens[@]}"; do
    run_app "$i" "$s"
    [[ -n $before_dll ]] && run_app "$i" "$s" "$before_dll" "before-$s"
  done
done

# min / median / max per subject and figure, and the medians' ratio to the baseline's.
echo
awk -F'\t' '
  { key = $2 SUBSEP $3; n[key]++; v[key, n[key]] = $4 + 0; subjects[$2]; figures[$3] }
  function median(key,   m, i, j, t, a) {
    m = n[key]; for (i = 1; i <= m; i++) a[i] = v[key, i]
    for (i = 2; i <= m; i++) for (j = i; j > 1 && a[j - 1] > a[j]; j--) { t = a[j]; a[j] = a[j - 1]; a[j - 1] = t }
    lo = a[1]; hi = a[m]
    return (m % 2) ? a[(m + 1) / 2] : (a[m / 2] + a[m / 2 + 1]) / 2
  }
  END {
    split("p50_ms p99_ms first_frame_ms peak_rss_mib update_bytes draw_bytes allocating_frames steady_frames", order, " ")
    split("baseline before-menu menu before-game game before-card card", who, " ")
    printf "%-15s %-12s %28s %10s %10s\n", "figure", "subject", "min / median / max", "/baseline", "/before"
    for (f = 1; f <= 8; f++) for (w = 1; w <= 7; w++) {
      key = who[w] SUBSEP order[f]; if (!(key in n)) continue
      base = (("baseline" SUBSEP order[f]) in n) ? median("baseline" SUBSEP order[f]) : 0
      old = (("before-" who[w] SUBSEP order[f]) in n) ? median("before-" who[w] SUBSEP order[f]) : 0
      med = median(key)
      ratio = (base > 0 && who[w] != "baseline") ? sprintf("x%.2f", med / base) : ""
      since = (old > 0) ? sprintf("x%.2f", med / old) : ""
      printf "%-15s %-12s %28s %10s %10s\n", order[f], who[w], sprintf("%.1f / %.1f / %.1f", lo, med, hi), ratio, since
    }
  }' "$results"
