namespace Dromble.Game.Shell.Characters;

/// <summary>The kinds of figure a stage can hold.</summary>
public enum PersonType
{
    Dromble = 0,
    Ottel = 1,
    Lodrun = 2,
    Jovri = 3,
    Lumo = 4,
    Arvo = 5,
    Medrili = 6,
    Murko = 7,
    Cat = 8,
    BlackCat = 9,
    Dunvo = 10,
    Fox = 11,
    Hamster = 12,
}
