/*
 * Five fighter types, which decide the stat ranges, look and effects drawn.
 */
namespace Core.Scripts.Runtime.Quests.Enigmas.Amphitheatre;

public enum GladiatorType
{
    Retiarius,
    Thraex,
    Murmillo,
    Secutor,
    Hoplomachus,
}
