/*
 * Tells listeners which slot was pressed or which vision is starting.
 */
namespace Core.Scripts.Runtime.Sundials;

public sealed record SundialSlotEventArgs(VisionType VisionType);

public sealed record VisionPlayedEventArgs(Vision Vision);
