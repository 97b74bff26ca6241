/*
 * Gives each kind of kit item an explicit number, 0 to 18 without gaps; a SuitcaseElement whose
 * type is left unset counts as Magnifier.
 */
namespace Dromble.Game.Stages.Home;

/// <summary>The tools and remedies a kit can hold.</summary>
public enum SuitableEarsElementType
{
    Magnifier = 0,
    Napkins = 1,
    Syringe = 2,
    Thermometer = 3,
    SoapyWater = 4,
    PureWater = 5,
    Tweezers = 6,
    Threads = 7,
    Glue = 8,
    Vitamins = 9,
    Drops = 10,
    Drill = 11,
    Laser = 12,
    ColoredPaper = 13,
    Batteries = 14,
    Patch = 15,
    Vata = 16,
    Ampoule = 17,
    Buttons = 18,
}
