/*
 * Carries what CharacterMotor's events report: the path taken, the blocking zone ahead.
 */
namespace Core.Scripts.Runtime.Characters;

public readonly record struct SplineChangedEventArs(Spline Spline);

public readonly record struct EnteredStopZoneEventArgs(Collider StopZoneCollider);
