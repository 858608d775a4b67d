namespace YZK;

/// <summary>Told of every state change, the state left first and the state entered second.</summary>
public delegate void FSMDelegate<TStateName>(TStateName oldStateName, TStateName newStateName);
