using Calvora.Tools.Piloting;
using Core.Scripts.Runtime.Players;

namespace Calvora.Tools.Routes;

/// <summary>A walkthrough that the pilot plays. <c>SideQuestsRoute</c> is played as "side-quests".</summary>
public abstract class Route
{
    public static IEnumerable<Route> All => typeof(Route).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Route)) && !type.IsAbstract)
        .Select(type => (Route)Activator.CreateInstance(type)!)
        .OrderBy(route => route.Name, StringComparer.Ordinal);

    public string Name => string.Concat(GetType().Name[..^nameof(Route).Length]
        .Select((letter, i) => char.IsUpper(letter) && i > 0 ? $"-{letter}" : $"{letter}")).ToLowerInvariant();

    public static Route? Named(string name) => All.FirstOrDefault(route => route.Name == name);

    /// <summary>Plays it from its start, and makes sure that it leaves the player free.</summary>
    public void Run(Pilot pilot)
    {
        Start(pilot);
        Play(pilot);
        if (Player.InScene is not null) pilot.WaitForControl();
    }

    /// <summary>Brings a new application to where the walkthrough begins.</summary>
    public abstract void Start(Pilot pilot);

    /// <summary>The walkthrough itself.</summary>
    public abstract void Play(Pilot pilot);
}
