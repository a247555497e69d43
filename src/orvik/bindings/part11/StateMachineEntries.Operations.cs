using KilnEngine;

namespace NativeScript;

// The state machines' operation, events in every form, state switches and lookups, and the engine notices handed to them.
static partial class StateMachineEntries
{
    [Entry(393, "G8353")] public static void ClearOutputFlags(StateMachine self) => self.ClearOutputFlags();
    [Entry(394, "G8354")] public static StateMachineVariable[] GetOutputVariables(StateMachine self, bool refresh) => self.GetOutputVariables(refresh);
    [Entry(395, "G8355")] public static string[] GetOutputVariableNames(StateMachine self) => self.OutputVariableNames;
    [Entry(396, "G8356")] public static void SetOutputVariables(StateMachine self, string[]? outputVarNames) => self.SetOutputVariables(outputVarNames);
    [Entry(397, "G8357")] public static string CheckOutputVariables(StateMachine self) => self.CheckOutputVariables();
    [Entry(398, "G8358")] public static void Lock(StateMachine self, string? pass) => self.Lock(pass);
    [Entry(399, "G8359")] public static void Unlock(StateMachine self, string? pass) => self.Unlock(pass);
    [Entry(400, "G8360")] public static void CancelDelayedEvents(StateMachine self) => self.CancelDelayedEvents();
    [Entry(401, "G8361")] public static void ForcePreprocess(StateMachine self) => self.ForcePreprocess();
    [Entry(402, "G8362")] public static void SetLastRaycastHit2D(StateMachine? machine, RayHit2D info) => StateMachine.SetLastRaycastHit2D(machine, info);
    [Entry(403, "G8363")] public static RayHit2D GetLastRaycastHit2D(StateMachine? machine) => StateMachine.GetLastRaycastHit2D(machine);
    [Entry(404, "G8364")] public static StateMachine NewTemporaryMachine() => StateMachine.NewTemporaryMachine();
    [Entry(405, "G8365")] public static StateMachine CreateSubMachine(StateMachine self, StateMachineTemplateControl? templateControl) => self.CreateSubMachine(templateControl!);

    // Data upkeep, initialisation and the lifecycle steps.
    [Entry(406, "G8366")] public static void DirtyCheck(StateMachine self) => self.DirtyCheck();
    [Entry(407, "G8367")] public static void Reset(StateMachine self, ScriptComponent? component) => self.Reset(component);
    [Entry(408, "G8368")] public static void UpdateDataVersion(StateMachine self) => self.UpdateDataVersion();
    [Entry(409, "G8369")] public static void SaveActions(StateMachine self) => self.SaveActions();
    [Entry(410, "G8370")] public static void Clear(StateMachine self, ScriptComponent? component) => self.Clear(component);
    [Entry(411, "G8371")] public static void Preprocess(StateMachine self, ScriptComponent? component) => self.Preprocess(component);
    [Entry(412, "G8372")] public static void Init(StateMachine self, ScriptComponent? component) => self.Init(component);
    [Entry(413, "G8373")] public static void Reinitialize(StateMachine self) => self.Reinitialize();
    [Entry(414, "G8374")] public static void InitStates(StateMachine self) => self.InitStates();
    [Entry(415, "G8375")] public static void InitData(StateMachine self) => self.InitData();
    [Entry(416, "G8376")] public static void InitEvents(StateMachine self) => self.InitEvents();
    [Entry(417, "G8377")] public static void OnEnable(StateMachine self) => self.OnEnable();
    [Entry(418, "G8378")] public static void SaveCurrentValuesAsDefaults(StateMachine self) => self.SaveCurrentValuesAsDefaults();
    [Entry(419, "G8379")] public static void ResetVariableValues(StateMachine self) => self.ResetVariableValues();
    [Entry(420, "G8380")] public static void Start(StateMachine self) => self.Start();
    [Entry(421, "G8381")] public static void RunFrameStep(StateMachine self) => self.RunFrameStep();
    [Entry(422, "G8382")] public static void StepDelayedEvents(StateMachine self) => self.StepDelayedEvents();
    [Entry(423, "G8383")] public static void ClearDelayedEvents(StateMachine self) => self.ClearDelayedEvents();
    [Entry(424, "G8384")] public static void RunPhysicsStep(StateMachine self) => self.RunPhysicsStep();
    [Entry(425, "G8385")] public static void RunLateFrameStep(StateMachine self) => self.RunLateFrameStep();
    [Entry(426, "G8386")] public static void OnDisable(StateMachine self) => self.OnDisable();
    [Entry(427, "G8387")] public static void SendDisableEvent(StateMachine self) => self.SendDisableEvent();
    [Entry(428, "G8388")] public static void Stop(StateMachine self) => self.Stop();

    // Events.
    [Entry(429, "G8389")] public static bool HasEvent(StateMachine self, string? eventName) => self.HasEvent(eventName);
    [Entry(430, "G8390")] public static void ProcessEvent(StateMachine self, StateMachineEvent? e, StateMachineEventData? eventData) => self.ProcessEvent(e, eventData);
    [Entry(431, "G8391")] public static void FillEventDataSender() => StateMachine.FillEventDataSender();
    [Entry(432, "G8392")] public static void SendEventNamedToTarget(StateMachine self, StateMachineEventTarget? eventTarget, string? fsmEventName) => self.SendEvent(eventTarget, fsmEventName!);
    [Entry(433, "G8393")] public static void SendEventFromToTarget(StateMachine self, SceneObject? fromSceneObject, StateMachineEventTarget? eventTarget, StateMachineEvent? e) => self.SendEvent(fromSceneObject, eventTarget, e);
    [Entry(434, "G8394")] public static void SendEventFrom(StateMachine self, SceneObject? fromSceneObject, StateMachineEvent? e) => self.SendEvent(fromSceneObject, e);
    [Entry(435, "G8395")] public static void SendEventToTarget(StateMachine self, StateMachineEventTarget? eventTarget, StateMachineEvent? e) => self.SendEvent(eventTarget, e);
    [Entry(436, "G8396")] public static void SendEventNamed(StateMachine self, string? fsmEventName) => self.SendEvent(fsmEventName!);
    [Entry(437, "G8397")] public static void SendEvent(StateMachine self, StateMachineEvent? e) => self.SendEvent(e);
    [Entry(438, "G8398")] public static StateMachineDelayedEvent DelayedEvent(StateMachine self, StateMachineEvent? e, float delay) => self.DelayedEvent(e!, delay);
    [Entry(439, "G8399")] public static StateMachineDelayedEvent DelayedEventToTarget(StateMachine self, StateMachineEventTarget? eventTarget, StateMachineEvent? e, float delay) => self.DelayedEvent(eventTarget, e!, delay);
    [Entry(440, "G8400")] public static void BroadcastEventNamed(StateMachine self, string? fsmEventName, bool excludeSelf) => self.BroadcastEvent(fsmEventName!, excludeSelf);
    [Entry(441, "G8401")] public static void BroadcastEvent(StateMachine self, StateMachineEvent? e, bool excludeSelf) => self.BroadcastEvent(e, excludeSelf);
    [Entry(442, "G8402")] public static void BroadcastEventNamedToSceneObject(StateMachine self, SceneObject? go, string? fsmEventName, bool sendToChildren, bool excludeSelf) => self.BroadcastEventToSceneObject(go, fsmEventName!, sendToChildren, excludeSelf);
    [Entry(443, "G8403")] public static void BroadcastEventToSceneObject(StateMachine self, SceneObject? go, StateMachineEvent? e, StateMachineEventData? eventData, bool sendToChildren, bool excludeSelf) => self.BroadcastEventToSceneObject(go, e, eventData, sendToChildren, excludeSelf);
    [Entry(444, "G8404")] public static void SendEventNamedToMachine(StateMachine self, SceneObject? sceneObject, string? fsmName, string? fsmEventName) => self.SendEventToMachine(sceneObject, fsmName, fsmEventName!);
    [Entry(445, "G8405")] public static void SendEventToMachine(StateMachine self, SceneObject? sceneObject, string? fsmName, StateMachineEvent? e) => self.SendEventToMachine(sceneObject, fsmName, e);

    // States and lookups.
    [Entry(446, "G8406")] public static bool HasState(StateMachine self, string? stateName) => self.HasState(stateName);
    [Entry(447, "G8407")] public static void SetState(StateMachine self, string? stateName) => self.SetState(stateName);
    [Entry(448, "G8408")] public static void CarryOutPendingSwitch(StateMachine self) => self.CarryOutPendingSwitch();
    [Entry(449, "G8409")] public static void SwitchState(StateMachine self, StateMachineState? toState) => self.SwitchState(toState);
    [Entry(450, "G8410")] public static void GoBackToPreviousState(StateMachine self) => self.GoBackToPreviousState();
    [Entry(451, "G8411")] public static void EnterStateAgain(StateMachine self) => self.EnterStateAgain();
    [Entry(452, "G8412")] public static StateMachine? GetSubMachine(StateMachine self, string? subFsmName) => self.GetSubMachine(subFsmName);
    [Entry(453, "G8413")] public static string FullLabel(StateMachine? machine) => StateMachine.FullLabel(machine);
    [Entry(454, "G8414")] public static SceneObject? SceneObjectOf(StateMachine self, StateMachineOwnerReference? ownerDefault) => self.SceneObjectOf(ownerDefault);
    [Entry(455, "G8415")] public static StateMachineState? GetState(StateMachine self, string? stateName) => self.FindState(stateName);
    [Entry(456, "G8416")] public static int GetStateIndex(StateMachine? machine, StateMachineState? state) => StateMachine.GetStateIndex(machine, state);
    [Entry(457, "G8417")] public static StateMachineEvent? GetEvent(StateMachine self, string? eventName) => self.FindEvent(eventName);
    [Entry(458, "G8418")] public static int CompareTo(StateMachine self, object? obj) => self.CompareTo(obj);
    [Entry(459, "G8419")] public static StateMachineObjectVariable? FindObjectVariable(StateMachine self, string? varName) => self.FindObjectVariable(varName);
    [Entry(460, "G8420")] public static StateMachineMaterialVariable? FindMaterialVariable(StateMachine self, string? varName) => self.FindMaterialVariable(varName);
    [Entry(461, "G8421")] public static StateMachineTextureVariable? FindTextureVariable(StateMachine self, string? varName) => self.FindTextureVariable(varName);
    [Entry(462, "G8422")] public static StateMachineFloatVariable? FindFloatVariable(StateMachine self, string? varName) => self.FindFloatVariable(varName);
    [Entry(463, "G8423")] public static StateMachineIntVariable? FindIntVariable(StateMachine self, string? varName) => self.FindIntVariable(varName);
    [Entry(464, "G8424")] public static StateMachineBoolVariable? FindBoolVariable(StateMachine self, string? varName) => self.FindBoolVariable(varName);
    [Entry(465, "G8425")] public static StateMachineStringVariable? FindStringVariable(StateMachine self, string? varName) => self.FindStringVariable(varName);
    [Entry(466, "G8426")] public static StateMachineVector2Variable? FindVector2Variable(StateMachine self, string? varName) => self.FindVector2Variable(varName);
    [Entry(467, "G8427")] public static StateMachineVector3Variable? FindVector3Variable(StateMachine self, string? varName) => self.FindVector3Variable(varName);
    [Entry(468, "G8428")] public static StateMachineRectVariable? FindRectVariable(StateMachine self, string? varName) => self.FindRectVariable(varName);
    [Entry(469, "G8429")] public static StateMachineQuaternionVariable? FindQuaternionVariable(StateMachine self, string? varName) => self.FindQuaternionVariable(varName);
    [Entry(470, "G8430")] public static StateMachineColorVariable? FindColorVariable(StateMachine self, string? varName) => self.FindColorVariable(varName);
    [Entry(471, "G8431")] public static StateMachineSceneObjectVariable? FindSceneObjectVariable(StateMachine self, string? varName) => self.FindSceneObjectVariable(varName);
    [Entry(472, "G8432")] public static StateMachineArrayVariable? FindArrayVariable(StateMachine self, string? varName) => self.FindArrayVariable(varName);
    [Entry(473, "G8433")] public static StateMachineEnumVariable? FindEnumVariable(StateMachine self, string? varName) => self.FindEnumVariable(varName);

    // Engine notices handed to the machine.
    [Entry(474, "G8434")] public static void OnGizmoDrawing(StateMachine self) => self.OnGizmoDrawing();
    [Entry(475, "G8435")] public static void OnGizmoDrawingSelected(StateMachine self) => self.OnGizmoDrawingSelected();
    [Entry(476, "G8436")] public static void OnCollisionBegins(StateMachine self, Collision? collisionInfo) => self.OnCollisionBegins(collisionInfo);
    [Entry(477, "G8437")] public static void OnCollisionContinues(StateMachine self, Collision? collisionInfo) => self.OnCollisionContinues(collisionInfo);
    [Entry(478, "G8438")] public static void OnCollisionEnds(StateMachine self, Collision? collisionInfo) => self.OnCollisionEnds(collisionInfo);
    [Entry(479, "G8439")] public static void OnTriggerEntered(StateMachine self, Collider? other) => self.OnTriggerEntered(other);
    [Entry(480, "G8440")] public static void OnTriggerOccupied(StateMachine self, Collider? other) => self.OnTriggerOccupied(other);
    [Entry(481, "G8441")] public static void OnTriggerLeft(StateMachine self, Collider? other) => self.OnTriggerLeft(other);
    [Entry(482, "G8442")] public static void OnParticleCollision(StateMachine self, SceneObject? other) => self.OnParticleCollision(other);
    [Entry(483, "G8443")] public static void OnCollision2DBegins(StateMachine self, Collision2D? collisionInfo) => self.OnCollision2DBegins(collisionInfo);
    [Entry(484, "G8444")] public static void OnCollision2DContinues(StateMachine self, Collision2D? collisionInfo) => self.OnCollision2DContinues(collisionInfo);
    [Entry(485, "G8445")] public static void OnCollision2DEnds(StateMachine self, Collision2D? collisionInfo) => self.OnCollision2DEnds(collisionInfo);
    [Entry(486, "G8446")] public static void OnTrigger2DEntered(StateMachine self, Collider2D? other) => self.OnTrigger2DEntered(other);
    [Entry(487, "G8447")] public static void OnTrigger2DOccupied(StateMachine self, Collider2D? other) => self.OnTrigger2DOccupied(other);
    [Entry(488, "G8448")] public static void OnTrigger2DLeft(StateMachine self, Collider2D? other) => self.OnTrigger2DLeft(other);
    [Entry(489, "G8449")] public static void OnControllerHit(StateMachine self, CharacterHit? collider) => self.OnControllerHit(collider);
    [Entry(490, "G8450")] public static void OnJointBreak(StateMachine self, float breakForce) => self.OnJointBreak(breakForce);
    [Entry(491, "G8451")] public static void OnJointBreak2D(StateMachine self, Joint2D? brokenJoint) => self.OnJointBreak2D(brokenJoint);
    [Entry(492, "G8452")] public static void OnAnimatorMove(StateMachine self) => self.OnAnimatorMove();
    [Entry(493, "G8453")] public static void OnAnimatorIk(StateMachine self, int layerIndex) => self.OnAnimatorIk(layerIndex);
    [Entry(494, "G8454")] public static void OnImmediateGui(StateMachine self) => self.OnImmediateGui();
    [Entry(495, "G8455")] public static void BreakOnError(StateMachine self, string? error) => self.BreakOnError(error);
    [Entry(496, "G8456")] public static void OnOwnerDestroy(StateMachine self) => self.OnOwnerDestroy();
}
