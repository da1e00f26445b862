namespace Tarvok.Game.Services;

/// <summary>Receives the states of one ad request, on the main thread.</summary>
public delegate void AdCallBack(AD_State state);
