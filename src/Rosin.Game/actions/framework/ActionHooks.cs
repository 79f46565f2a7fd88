namespace Rosin;

/// <summary>Runs when a state is entered or left, or when its clip starts, changes or ends.</summary>
public delegate void StateEventDelegate(int iStateID, int iFrame);

/// <summary>Runs once for every clip frame that passes.</summary>
public delegate void StateFrameUpdateDelegate(int iStateID, int iFrame);

/// <summary>Runs once a tick in one state.</summary>
public delegate void StateFixedUpdateDelegate(int iStateID);

/// <summary>Runs once a tick in every state; false ends the tick.</summary>
public delegate bool StateFixedCommonDelegate(int iStateID);

/// <summary>A queued piece of work that runs once a tick until it answers true.</summary>
public delegate bool FlowActionDelegate(int iStateID);
