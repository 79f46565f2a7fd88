namespace Rosin;

/// <summary>One change of scene. The names run backwards: <c>m_eTo</c> is the scene left, <c>m_eFrom</c> the scene entered.</summary>
public sealed record VLSceneHistory(eSceneType m_eTo, eSceneType m_eFrom);
