/*
 * Names the three stars whose scores StarScores.Threshold looks up.
 */
namespace Ovoleta.Games.Pomzap;

public enum StarType { First = 0, Second = 1, Third = 2 }
