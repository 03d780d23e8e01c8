/*
 * Names the effects that PlaySFX can be asked for; a member's name also seeds its synthesis, so
 * renaming one can change its sound.
 */
namespace Grovan.Game.Sound;

public enum SFXKey
{
    Explosion,
    Lightning,
    Button,
    PuzzleWin,
    PuzzleLose,
    CashCollect,
    Blaster,
    Rocket,
    Firework,
    Tsunami,
    Tornado,
    Spider,
    Frog,
    Rat,
    Bone,
    Bomb,
    C4,
    ColdBomb,
    DirtyBomb,
}
