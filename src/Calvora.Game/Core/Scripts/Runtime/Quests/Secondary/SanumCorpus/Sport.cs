/*
 * Names the two sports; Javelot, being zero, is the default.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.SanumCorpus;

public enum Sport
{
    Javelot,
    Run,
}
