# bash completion for skyhub, made from its own definitions of its options

_skyhub()
{
    local cur=${COMP_WORDS[COMP_CWORD]} prev=${COMP_WORDS[COMP_CWORD-1]} i folder=
    # bash splits --option=value at the equals sign into three words.
    if [[ $cur == = ]]; then
        cur=
    elif [[ $prev == = ]]; then
        prev=${COMP_WORDS[COMP_CWORD-2]}
    fi
    case $prev in
        --data-dir|--out)
            compopt -o filenames
            mapfile -t COMPREPLY < <(compgen -d -- "$cur")
            return ;;
        --record|--script|--export|--import|--replay)
            compopt -o filenames
            mapfile -t COMPREPLY < <(compgen -f -- "$cur")
            return ;;
        --screenshot)
            compopt -o filenames
            mapfile -t COMPREPLY < <(compgen -d -- "$cur"; compgen -f -X '!*.[pP][nN][gG]' -- "$cur")
            return ;;
        --strategy)
            mapfile -t COMPREPLY < <(compgen -W 'all cheapest idle newest payback' -- "$cur")
            return ;;
        --restore)
            # The backups of the data folder this line names, else the player's.
            for ((i = 1; i < COMP_CWORD; i++)); do
                if [[ ${COMP_WORDS[i]} == --data-dir ]]; then
                    folder=${COMP_WORDS[i+1]}
                    [[ $folder == = ]] && folder=${COMP_WORDS[i+2]}
                fi
            done
            mapfile -t COMPREPLY < <(compgen -W "$(skyhub --backups ${folder:+--data-dir "$folder"} 2>/dev/null | cut -d' ' -f1)" -- "$cur")
            return ;;
        --seed|--seconds|--fps|--frames|--runways|--hours)
            return ;;
    esac
    mapfile -t COMPREPLY < <(compgen -W '-h --help -V --version --data-dir --seed --debug --record --headless --seconds --fps --script --screenshot --frames --bench --runways --bench-window --reference --start --export --import --yes --backups --restore --simulate --strategy --hours --out --replay' -- "$cur")
}

complete -F _skyhub skyhub
