namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>The plain item rescue: only the clock can fail it.</summary>
public sealed class SauvetageMotherTask : SauvetageItemTask;
