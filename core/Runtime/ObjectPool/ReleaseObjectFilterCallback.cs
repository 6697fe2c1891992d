namespace Norvane.ObjectPool;

/// <summary>Chooses the objects that a pool releases.</summary>
/// <param name="candidateObjects">The objects that may be released. The pool reuses the list.</param>
/// <param name="toReleaseCount">How many the pool would like to lose; never negative.</param>
/// <param name="expireTime">An object last used at or before this UTC time has expired.</param>
/// <returns>The objects to release, in order; null for none.</returns>
public delegate List<T>? ReleaseObjectFilterCallback<T>(List<T> candidateObjects, int toReleaseCount, DateTime expireTime)
    where T : ObjectBase;
