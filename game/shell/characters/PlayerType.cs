namespace Dromble.Game.Shell.Characters;

/// <summary>Who a walking family character is; <see cref="other"/> figures animate at a changing pace.</summary>
public enum PlayerType
{
    bIni = 0,
    ottel = 1,
    mama = 2,
    pApa = 3,
    other = 4,
    nonDrombleCharacter = 5,
}
